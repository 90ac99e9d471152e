namespace LunarCouturier.Game.Stagecraft;

/// <summary>Hides its node five seconds after it was last shown.</summary>
sealed class DalyTimeDestory : Behaviour
{
    const float ShownSeconds = 5;

    Tween? timer;

    protected override void OnEnabled()
    {
        timer?.Kill();
        timer = Node.Delay(ShownSeconds).Then(() => Node.Active = false);
    }
}

/// <summary>Locks its button for two seconds when it is first shown.</summary>
sealed class DalyOpenButton : Behaviour
{
    const float LockedSeconds = 2;

    protected override void OnEnabled()
    {
        Node.Get<Button>()?.Interactable = false;
        Node.Delay(LockedSeconds).Then(Remove);
    }

    protected override void OnDisabled() => Node.Get<Button>()?.Interactable = true;
}

/// <summary>
/// Shows the seconds left in a label, read afresh every second, so that it follows the clock when the sign-in sets it
/// right. A new count shows at once, so that a pop-up never opens on an empty one.
/// </summary>
sealed class CountDown(Label textTime) : Behaviour, IUpdate
{
    SecondTick tick;
    Func<long> secondsLeft = () => 0;

    public long CountDownTime => secondsLeft();

    public void SetCountTime(Func<long> left)
    {
        secondsLeft = left;
        Show();
    }

    public void Update(float dt)
    {
        if (tick.Passes(dt))
            Show();
    }

    void Show()
    {
        var left = secondsLeft();
        textTime.Text = left <= 0 ? "00:00" : Utility.TransformationTime(left);
    }
}
