using System.Collections.Concurrent;

namespace LunarCouturier.Engine;

// What reaches the game from outside its one thread.
partial class Stage
{
    readonly ConcurrentQueue<Action> posted = new();
    readonly List<(Task Task, Action Then)> background = [];

    public event Action<bool>? FocusChanged;
    public event Action? Quitting;

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>Runs work off the main thread and hands its finished task back to it.</summary>
    public void Background<T>(Func<Task<T>> work, Action<Task<T>> then)
    {
        var task = Task.Run(work);
        background.Add((task, () => then(task)));
    }

    /// <summary>
    /// Blocks until all background work is done, the sounds that the mixer has begun to decode among it, so that the
    /// next frame takes it up however slow it was.
    /// </summary>
    public void AwaitBackground()
    {
        foreach (var (task, _) in background)
            task.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing).GetAwaiter().GetResult();
        Mixer.AwaitDecoding();
    }

    public void SetFocus(bool focused) => Log.Guard(() => FocusChanged?.Invoke(focused));

    /// <summary>Tells the game that the process is about to end.</summary>
    public void Quit()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
            Log.Guard(handler);
    }

    void RunHandedOver()
    {
        // Work that these callbacks start lands behind the count, and waits for a later frame.
        for (int i = 0, count = background.Count; count > 0; count--)
        {
            var (task, then) = background[i];
            if (!task.IsCompleted)
            {
                i++;
                continue;
            }
            background.RemoveAt(i);
            Log.Guard(then);
        }
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var action); count--)
            Log.Guard(action);
    }
}
