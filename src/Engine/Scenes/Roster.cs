namespace LunarCouturier.Engine;

/// <summary>Who is waiting to start, and who is called each frame, in the order in which they became live.</summary>
sealed class Roster(Logbook log, Action layOut)
{
    readonly Queue<SceneObject> newcomers = [];

    // Each member's call is bound once, when it is enrolled: a call through the interface in every frame would have the
    // runtime look up, for each member, which kind it is. Few members step before the update, and theirs is not bound.
    public Phase<IFixedStep> FixedStep { get; } = new(log, 1, static member => _ => member.FixedStep());
    public Phase<IUpdate> Update { get; } = new(log, 2, static member => member.Update);
    public Phase<ILateUpdate> LateUpdate { get; } = new(log, 4, static member => member.LateUpdate);

    public void Enrol(SceneObject member, bool hasStarted)
    {
        if (!hasStarted)
        {
            newcomers.Enqueue(member);
            return;
        }
        FixedStep.Enrol(member);
        Update.Enrol(member);
        LateUpdate.Enrol(member);
    }

    public void StartNewcomers()
    {
        // Whoever starts may want to know where things are.
        if (newcomers.Count > 0)
            log.Guard(layOut);
        while (newcomers.TryDequeue(out var member))
            member.Start();
    }

    public sealed class Phase<T>(Logbook log, int mark, Func<T, Action<float>> bind)
    {
        readonly List<(SceneObject Member, Action<float> Call)> entries = [];

        public void Enrol(SceneObject member)
        {
            if (member is not T callee || (member.Enrolled & mark) != 0)
                return;
            member.Enrolled |= mark;
            entries.Add((member, bind(callee)));
        }

        /// <summary>
        /// Calls the live members and drops the rest. Those enrolled meanwhile wait for the next frame. One that throws is
        /// logged, and the next is called.
        /// </summary>
        public void Run()
        {
            var (count, kept) = (entries.Count, 0);
            for (var i = 0; i < count; i++)
            {
                var entry = entries[i];
                if (!entry.Member.IsLive)
                {
                    entry.Member.Enrolled &= ~mark;
                    continue;
                }
                // A member that stays where it stood is not written again, which would cost the collector's bookkeeping.
                if (kept != i)
                    entries[kept] = entry;
                kept++;
                try
                {
                    entry.Call(Stage.FrameTime);
                }
                catch (Exception fault)
                {
                    log.Exception(fault);
                }
            }
            entries.RemoveRange(kept, count - kept);
        }
    }
}
