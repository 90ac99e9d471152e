using System.Runtime.CompilerServices;

namespace LunarCouturier.Engine;

/// <summary>What a routine awaits: some seconds, the next frame or a condition, on behalf of a scene object.</summary>
public readonly struct Pause(SceneObject owner, float seconds, Func<bool>? condition) : INotifyCompletion
{
    readonly int epoch = owner.Epoch;

    public bool IsCompleted => false;

    internal float Seconds => seconds;
    internal Func<bool>? Condition => condition;
    internal bool IsCancelled => owner.Epoch != epoch || !owner.Exists || !owner.Owner.ActiveInHierarchy;

    public Pause GetAwaiter() => this;

    public void GetResult() { }

    public void OnCompleted(Action continuation)
    {
        if (!IsCancelled)
            owner.Stage.Scheduler.Add(this, continuation);
    }
}

/// <summary>Resumes waiting routines in the order in which they fall due.</summary>
sealed class Scheduler(Stage stage)
{
    /// <summary>Absorbs the rounding of waits given as floats.</summary>
    const double Slack = 1e-5;

    readonly PriorityQueue<(Pause Pause, Action Resume), (double Due, long Serial)> waiting = new();
    long serial;

    /// <summary>When the routine now running was due. Its next wait counts from then, not from the frame's start.</summary>
    double? dueNow;

    public void Add(Pause pause, Action resume)
    {
        var due = pause.Seconds > Slack ? (dueNow ?? stage.Time) + pause.Seconds : stage.Time + Stage.FrameTime;
        waiting.Enqueue((pause, resume), (due, serial++));
    }

    public void Run()
    {
        while (waiting.TryPeek(out var entry, out var when) && when.Due <= stage.Time + Slack)
        {
            waiting.Dequeue();
            dueNow = when.Due;
            if (!entry.Pause.IsCancelled)
                stage.Log.Guard((this, entry), static state => state.Item1.Wake(state.entry.Pause, state.entry.Resume));
        }
        dueNow = null;
    }

    void Wake(Pause pause, Action resume)
    {
        if (pause.Condition?.Invoke() == false)
            Add(pause, resume);
        else
            resume();
    }
}
