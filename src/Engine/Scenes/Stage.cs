using System.Collections.Concurrent;

namespace LunarCouturier.Engine;

public sealed class Stage(Host host)
{
    readonly ConcurrentQueue<Action> posted = new();

    public event Action<bool>? FocusChanged;
    public event Action? Quitting;

    public Host Host => host;
    public Logbook Log => host.Log;
    public Chance Random { get; } = new(host.Seed);

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs work off the main thread and hands its finished task back to it.</summary>
    public void Background<T>(Func<Task<T>> work, Action<Task<T>> then) =>
        Task.Run(work).ContinueWith(task => Post(() => then(task)), TaskScheduler.Default);

    public void Step(float dt)
    {
        while (posted.TryDequeue(out var action))
            Log.Guard(action);
    }

    public void SetFocus(bool focused) => FocusChanged?.Invoke(focused);

    public void Quit() => Quitting?.Invoke();
}
