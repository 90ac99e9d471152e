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

/// <summary>Counts seconds down in a label. A new time shows at once, so that a pop-up never opens on an empty count.</summary>
sealed class CountDown(Label textTime) : Behaviour, IUpdate
{
    SecondTick tick;

    public long CountDownTime { get; private set; }

    public void SetCountTime(long userTime)
    {
        CountDownTime = userTime;
        textTime.Text = userTime <= 0 ? "00:00" : Utility.TransformationTime(userTime);
    }

    public void Update(float dt)
    {
        if (tick.Passes(dt))
            textTime.Text = CountDownTime <= 0 ? "00:00" : Utility.TransformationTime(--CountDownTime);
    }
}
