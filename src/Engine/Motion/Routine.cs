using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace LunarCouturier.Engine;

/// <summary>
/// The result of an <c>async Routine</c> method: a script that runs at once up to its first wait, and then in later
/// frames on the main thread. It ends silently when the object it waits on is switched off or destroyed.
/// </summary>
[AsyncMethodBuilder(typeof(Builder))]
public sealed class Routine : INotifyCompletion
{
    IAsyncStateMachine? machine;
    Action? resume;
    Action? waiter;
    Routine? awaited;
    ExceptionDispatchInfo? fault;
    bool stopped;

    public bool IsCompleted { get; private set; }

    /// <summary>Ends the routine where it waits, along with any routine that it is awaiting.</summary>
    public void Stop()
    {
        stopped = true;
        awaited?.Stop();
    }

    public Routine GetAwaiter() => this;

    public void GetResult() => fault?.Throw();

    public void OnCompleted(Action continuation) => waiter += continuation;

    void Resume()
    {
        if (!stopped)
            machine!.MoveNext();
    }

    void Complete(Exception? exception)
    {
        IsCompleted = true;
        if (exception != null)
            fault = ExceptionDispatchInfo.Capture(exception);
        // With nobody awaiting it, a fault goes to whoever resumed the routine, and so to the log.
        (waiter ?? GetResult)();
    }

    /// <summary>What the compiler calls to run an <c>async Routine</c> method.</summary>
    public readonly struct Builder(Routine routine)
    {
        public Routine Task => routine;

        public static Builder Create() => new(new());

        // The compiler calls this on the builder it made, so it stays an instance member.
#pragma warning disable CA1822
        public void Start<TMachine>(ref TMachine machine)
            where TMachine : IAsyncStateMachine => machine.MoveNext();
#pragma warning restore CA1822

        public void SetStateMachine(IAsyncStateMachine machine) => routine.machine = machine;

        public void SetResult() => routine.Complete(null);

        public void SetException(Exception exception) => routine.Complete(exception);

        public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
            where TAwaiter : INotifyCompletion
            where TMachine : IAsyncStateMachine
        {
            routine.machine ??= machine;
            routine.awaited = awaiter as Routine;
            awaiter.OnCompleted(routine.resume ??= routine.Resume);
        }

        public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
            where TAwaiter : ICriticalNotifyCompletion
            where TMachine : IAsyncStateMachine =>
            throw new NotSupportedException("A routine cannot await a task. Use Stage.Background.");
    }
}
