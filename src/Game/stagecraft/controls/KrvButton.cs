namespace LunarCouturier.Game.Stagecraft;

/// <summary>A button with two guards against a double tap.</summary>
class KrvButton(Action? onClick = null) : Button(onClick)
{
    double curTime;
    bool isFirst = true;

    /// <summary>It fires only once in its life.</summary>
    public bool 只能触碰一次 { get; set; }

    /// <summary>The least real time between two clicks that fire, in seconds.</summary>
    public float 重复触碰间隔 { get; set; }

    public override void Press()
    {
        if (!IsLive || !Interactable || (只能触碰一次 && !isFirst))
            return;
        isFirst = false;
        if (Stage.RealTime < curTime + 重复触碰间隔)
            return;
        curTime = Stage.RealTime;
        base.Press();
    }
}
