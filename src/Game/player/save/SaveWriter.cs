using System.Collections.Concurrent;
using LunarCouturier.Game.App;

namespace LunarCouturier.Game.Player;

/// <summary>Writes files off the main thread, one after another in the order they were asked for.</summary>
/// <param name="failed">Hears of each write that failed, on the main thread.</param>
sealed class SaveWriter(Action<Exception> failed)
{
    readonly ConcurrentQueue<(string FileName, Exception Fault)> failures = new();
    Task queue = Task.CompletedTask;

    public void Enqueue(string fileName, Action write)
    {
        var written = queue = queue.ContinueWith(_ => Attempt(fileName, write), TaskScheduler.Default);
        GameApp.Stage.Background(() => written.ContinueWith(_ => true, TaskScheduler.Default), _ => Report());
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
        }
        catch (Exception fault)
        {
            failures.Enqueue((fileName, fault));
        }
    }

    void Report()
    {
        while (failures.TryDequeue(out var failure))
        {
            Log.Error($"The game could not be saved to {failure.FileName}: {failure.Fault.Message}");
            failed(failure.Fault);
        }
    }
}
