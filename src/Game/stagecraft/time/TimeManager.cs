namespace LunarCouturier.Game.Stagecraft;

/// <summary>Carries the delays that outlive panels and scenes, and keeps the hours of the extra-moves offer.</summary>
sealed class TimeManager : Behaviour, IUpdate
{
    /// <summary>The hours (UTC) at which the offer opens, for one hour. 24 only ends the search.</summary>
    static readonly int[] OpenStepTime = [0, 8, 16, 24];

    SecondTick tick;

    public static TimeManager instance { get; private set; } = null!;

    public bool isCanOpenAddStep { get; private set; }

    /// <summary>Seconds, in whole minutes, until the offer closes or opens.</summary>
    public long showTime { get; private set; }

    /// <summary>Runs an action after some seconds, whatever has been closed by then. It cannot be cancelled.</summary>
    public void DalyTime(float time, Action? ac) => Node.Delay(time).Then(ac);

    /// <inheritdoc cref="DalyTime(float, Action)"/>
    public void DalyTime(float time, Action<int>? ac, int inTime) => DalyTime(time, () => ac?.Invoke(inTime));

    public async Routine DalyToLogin(float time, Action ac)
    {
        await Wait(time);
        ac();
    }

    public void Update(float dt)
    {
        if (tick.Passes(dt))
            RunTime();
    }

    public void RunTime()
    {
        if (ServerClock.Game.DayEnd <= 0)
            return;
        var now = DateTimeOffset.FromUnixTimeSeconds(ServerClock.Game.Now);
        var opening = OpenStepTime.AsSpan()[OpenStepTime.IndexOfAnyInRange(now.Hour, 24)];
        isCanOpenAddStep = opening == now.Hour;
        showTime = Math.Max(opening - now.Hour, 1) * 3600 - now.Minute * 60;
    }

    protected override void OnCreated() => instance = this;
}
