using System.Runtime.InteropServices;

namespace LunarCouturier.Engine;

/// <summary>
/// A change over time that belongs to a node. It never completes inside the call that makes it, runs on while its node
/// is switched off, and ends silently when the node is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    const float Slack = 1e-5f;
    const float NotBegun = -1;

    Ease ease;
    Func<float, float>? customEase;
    float delay;
    int loops = 1;
    bool yoyo;
    Action? eachStep;
    Action? then;

    double elapsed;
    float shownTime = NotBegun;
    int shownCycle;

    private protected Tween(Node target, Ease ease)
    {
        Target = target;
        this.ease = ease;
        target.Tweens.Add(this);
        target.Stage.Tweener.Add(this);
    }

    public Node Target { get; }

    public bool IsRunning
    {
        get => field && Target.Exists;
        private set;
    } = true;

    /// <summary>Seconds from its making to its end, with delay and loops.</summary>
    internal float Length => loops == Forever ? float.PositiveInfinity : delay + Duration * loops;

    private protected abstract float Duration { get; }

    public Tween Eased(Ease curve) => Configure(ref ease, curve);

    public Tween Eased(Func<float, float> curve) => Configure(ref customEase, curve);

    /// <summary>Waits before it begins. Start values are read when the wait is over.</summary>
    public Tween After(float seconds) => Configure(ref delay, seconds);

    /// <summary>Plays several times, each from the start.</summary>
    public Tween Looped(int times = Forever) => Configure(ref loops, times);

    /// <summary>Plays forth and back; each way counts as one time.</summary>
    public Tween Yoyo(int times = Forever) => Looped(times).Configure(ref yoyo, true);

    public Tween EachStep(Action action) => Configure(ref eachStep, eachStep + action);

    /// <summary>Runs an action on completion.</summary>
    public Tween Then(Action? action) => Configure(ref then, then + action);

    /// <summary>Ends the tween where it stands or, with <paramref name="complete"/>, at its end.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsRunning)
            return;
        Stop();
        if (complete && loops != Forever)
            Seek(Length);
    }

    internal void Advance()
    {
        // What a tween that loops for ever moves only stirs, and is shown on the beat.
        using var idling = Target.Stage.Idle(loops == Forever);
        elapsed += Stage.FrameTime;
        // Stopping first lets the completion action see the node at rest, and start another tween on it.
        if (elapsed >= Length - Slack)
            Stop();
        Seek((float)elapsed);
    }

    /// <summary>Takes the tween out of the stage's care, for good or because a sequence now drives it.</summary>
    internal void Stop()
    {
        IsRunning = false;
        Target.Tweens.Remove(this);
    }

    /// <summary>Shows the tween as it is some seconds after its making. A sequence may also seek backward.</summary>
    internal void Seek(float time)
    {
        var (length, duration) = (Length, Duration);
        var atEnd = time >= length - Slack;
        time =
            atEnd ? length
            : time < delay ? NotBegun
            : time;
        if (time == shownTime)
            return;
        shownTime = time;

        var cycles =
            atEnd ? loops
            : duration > 0 ? Math.Max(time - delay, 0) / duration
            : 0;
        var cycle = atEnd ? loops - 1 : (int)cycles;
        if (cycle > shownCycle && !yoyo)
            Restart();
        shownCycle = cycle;

        var progress = yoyo && cycle % 2 == 1 ? 1 - (cycles - cycle) : cycles - cycle;
        Show(customEase?.Invoke(progress) ?? ease.At(progress));
        eachStep?.Invoke();
        if (atEnd)
            then?.Invoke();
    }

    internal void Rewind() => Seek(NotBegun);

    private protected abstract void Show(float progress);

    /// <summary>Called between two loops that each play from the start.</summary>
    private protected virtual void Restart() { }

    Tween Configure<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}

/// <summary>Reads a value when it begins, and from then on shows a function of that value and its progress.</summary>
sealed class Tween<T>(Node target, float seconds, Func<T> read, Action<T, float> show) : Tween(target, Ease.OutQuad)
    where T : struct
{
    T? start;

    private protected override float Duration => seconds;

    private protected override void Show(float progress) => show(start ??= read(), progress);
}

/// <summary>Advances the running tweens in the order of their making. One made during the walk begins a frame later.</summary>
sealed class Tweener(Logbook log)
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void Run()
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsRunning)
                Advance(tweens[i]);
        }
        var running = CollectionsMarshal.AsSpan(tweens);
        var kept = 0;
        for (var i = 0; i < running.Length; i++)
        {
            if (!running[i].IsRunning)
                continue;
            if (kept != i)
                running[kept] = running[i];
            kept++;
        }
        tweens.RemoveRange(kept, running.Length - kept);
    }

    void Advance(Tween tween)
    {
        try
        {
            tween.Advance();
        }
        catch (Exception fault)
        {
            tween.Kill();
            log.Exception(fault);
        }
    }
}
