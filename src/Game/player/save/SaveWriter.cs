using System.Collections.Concurrent;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

/// <summary>Writes files off the main thread, one after another in the order they were asked for.</summary>
/// <param name="failed">Hears of each write that failed, on the main thread.</param>
/// <param name="written">Hears of each write that succeeded, on the main thread.</param>
sealed class SaveWriter(Action<Exception> failed, Action written)
{
    readonly ConcurrentQueue<(string FileName, Exception? Fault)> outcomes = new();
    Task queue = Task.CompletedTask;

    // A write that is tried again and again fails for the same reason each time, which the log need hear only once.
    bool isFailing;

    public void Enqueue(string fileName, Action write)
    {
        var done = queue = queue.ContinueWith(_ => Attempt(fileName, write), TaskScheduler.Default);
        GameApp.Stage.Background(() => done.ContinueWith(_ => true, TaskScheduler.Default), _ => Report());
    }

    /// <summary>Waits until everything asked for so far is on the disk.</summary>
    public void Flush()
    {
        queue.Wait();
        Report();
    }

    void Attempt(string fileName, Action write)
    {
        try
        {
            write();
            outcomes.Enqueue((fileName, null));
        }
        catch (Exception fault)
        {
            outcomes.Enqueue((fileName, fault));
        }
    }

    void Report()
    {
        while (outcomes.TryDequeue(out var outcome))
        {
            if (outcome.Fault is not { } fault)
            {
                if (isFailing)
                    Log.Info($"The game is saved again to {outcome.FileName}.");
                isFailing = false;
                written();
                continue;
            }
            if (!isFailing)
                Log.Error($"The game could not be saved to {outcome.FileName}: {fault.Message}");
            isFailing = true;
            failed(fault);
        }
    }
}
