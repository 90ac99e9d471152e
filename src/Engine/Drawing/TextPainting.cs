using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace LunarCouturier.Engine;

/// <summary>
/// Paints the texts that a frame shows anew on the text painters' threads, in the order that the frame draws them,
/// while the frame draws what lies before each of them and waits for its pictures. The drawing waits for a text only
/// once it reaches it, and paints itself what no painter has taken yet, so that it never waits for a thread to come.
/// A panel opens with dozens of new texts, and painting them all before drawing anything kept its first frame waiting
/// for the longest of them and only then for its pictures.
/// </summary>
sealed class TextPainting
{
    /// <summary>As many as make pictures.</summary>
    static readonly int Painters = RasterCache.Workers;

    readonly List<(int Item, Label Label, Func<TextPicture> Paint)> adding = [];
    Batch? batch;
    int shown;

    /// <summary>How long the drawing has waited for texts, or painted them itself, since the painting began.</summary>
    public TimeSpan Waited { get; private set; }

    /// <summary>Done once every text started is painted.</summary>
    public Task Painted => batch?.AllPainted.Task ?? Task.CompletedTask;

    /// <summary>How many texts are added and not started yet.</summary>
    public int Count => adding.Count;

    /// <summary>Adds a text to paint, for the item of the draw list that shows it. Items come in the order drawn.</summary>
    public void Add(int item, Label label, Func<TextPicture> paint) => adding.Add((item, label, paint));

    /// <summary>Leaves the texts added to be painted as the drawing reaches them.</summary>
    public void Forget()
    {
        adding.Clear();
        Waited = TimeSpan.Zero;
    }

    /// <summary>Starts the painters on the texts added.</summary>
    public void Start()
    {
        var started = batch = new Batch([.. adding]);
        adding.Clear();
        (shown, Waited) = (0, TimeSpan.Zero);
        for (var n = Math.Min(Painters, started.Texts.Length); n > 0; n--)
            ThreadPool.UnsafeQueueUserWorkItem(static batch => batch.Work(), started, preferLocal: false);
    }

    /// <summary>Shows the painted texts of the items up to this one, waiting for those not painted yet.</summary>
    public void ShowUpTo(int item)
    {
        if (batch is not { } current || shown >= current.Texts.Length || current.Texts[shown].Item > item)
            return;
        var waiting = Stopwatch.GetTimestamp();
        try
        {
            for (; shown < current.Texts.Length && current.Texts[shown].Item <= item; shown++)
                current.Texts[shown].Label.Show(current.Await(shown));
        }
        finally
        {
            Waited += Stopwatch.GetElapsedTime(waiting);
        }
    }

    /// <summary>
    /// Shows every text, also those that the drawing did not reach. No painter touches a label after this: the labels
    /// may change again once the frame is over.
    /// </summary>
    public void Finish()
    {
        if (batch is not { } current)
            return;
        try
        {
            ShowUpTo(int.MaxValue);
        }
        finally
        {
            // After a fault, the texts not shown are let go, and painted again when next drawn.
            current.Close(from: shown);
            (batch, shown) = (null, 0);
        }
    }

    /// <summary>One frame's texts. A painter that comes late finds them all taken and leaves.</summary>
    sealed class Batch((int Item, Label Label, Func<TextPicture> Paint)[] texts)
    {
        readonly object gate = new();
        readonly TextPicture?[] painted = new TextPicture?[texts.Length];
        readonly ExceptionDispatchInfo?[] faults = new ExceptionDispatchInfo?[texts.Length];
        readonly bool[] done = new bool[texts.Length];
        int next;
        int finished;

        public (int Item, Label Label, Func<TextPicture> Paint)[] Texts => texts;

        public TaskCompletionSource AllPainted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public void Work()
        {
            while (TryPaintNext()) { }
        }

        /// <summary>The painted text, painted here if no painter has taken it yet.</summary>
        public TextPicture Await(int index)
        {
            while (!IsDone(index))
            {
                if (Volatile.Read(ref next) <= index && TryPaintNext())
                    continue;
                lock (gate)
                {
                    while (!done[index])
                        Monitor.Wait(gate);
                }
            }
            faults[index]?.Throw();
            return painted[index]!;
        }

        /// <summary>Takes no more texts, waits for those taken, and lets go of the pictures from one on.</summary>
        public void Close(int from)
        {
            var taken = Math.Min(Interlocked.Exchange(ref next, texts.Length), texts.Length);
            lock (gate)
            {
                for (var index = 0; index < taken; index++)
                {
                    while (!done[index])
                        Monitor.Wait(gate);
                }
            }
            for (var index = from; index < taken; index++)
                painted[index]?.Dispose();
        }

        bool IsDone(int index)
        {
            lock (gate)
                return done[index];
        }

        bool TryPaintNext()
        {
            var index = Interlocked.Increment(ref next) - 1;
            if (index >= texts.Length)
                return false;
            TextPicture? picture = null;
            ExceptionDispatchInfo? fault = null;
            try
            {
                picture = texts[index].Paint();
            }
            // Handed to the drawing, which throws it where it would have met it.
#pragma warning disable CA1031
            catch (Exception caught)
#pragma warning restore CA1031
            {
                fault = ExceptionDispatchInfo.Capture(caught);
            }
            lock (gate)
            {
                (painted[index], faults[index], done[index]) = (picture, fault, true);
                Monitor.PulseAll(gate);
            }
            if (Interlocked.Increment(ref finished) == texts.Length)
                AllPainted.SetResult();
            return true;
        }
    }
}
