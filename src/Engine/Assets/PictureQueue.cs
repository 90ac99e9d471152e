namespace LunarCouturier.Engine;

/// <summary>
/// Makes pictures on a few threads, those of the latest frame that asked first. A list scrolled fast asks
/// for every picture that passes through it; served in the order asked, the pictures that come to rest in view would
/// wait behind all of those. Those are still made after, since a screen at rest asks again only for what it draws
/// again, and a picture left unmade would stay blank.
/// </summary>
sealed class PictureQueue(int workers)
{
    readonly List<Job> pending = [];
    int running;

    /// <summary>Queues a picture.</summary>
    /// <param name="lastAsked">The latest frame that asked for it, which the main thread keeps up to date.</param>
    public Task<Raster> Add(Func<Raster> make, Func<long> lastAsked)
    {
        var job = new Job(make, lastAsked);
        bool starts;
        lock (pending)
        {
            pending.Add(job);
            starts = running < workers;
            if (starts)
                running++;
        }
        if (starts)
            Task.Run(Drain);
        return job.Done.Task;
    }

    void Drain()
    {
        while (Next() is { } job)
        {
            try
            {
                job.Done.TrySetResult(job.Make());
            }
            catch (Exception fault)
            {
                job.Done.TrySetException(fault);
            }
        }
    }

    /// <summary>
    /// Takes the job asked for in the latest frame, the first of those that it asked for, or ends this worker when there
    /// is none. A frame asks from back to front, and draws in that order.
    /// </summary>
    Job? Next()
    {
        lock (pending)
        {
            if (pending.Count == 0)
            {
                running--;
                return null;
            }
            var newest = 0;
            for (var i = 1; i < pending.Count; i++)
            {
                if (pending[i].LastAsked() > pending[newest].LastAsked())
                    newest = i;
            }
            var job = pending[newest];
            pending.RemoveAt(newest);
            return job;
        }
    }

    sealed record Job(Func<Raster> Make, Func<long> LastAsked)
    {
        public TaskCompletionSource<Raster> Done { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }
}
