using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace LunarCouturier.Engine;

/// <summary>
/// Paints the texts that a frame shows anew on the text painters' threads, in the order that the frame draws them,
/// while the frame draws what lies before each of them and waits for its pictures. The drawing waits for a text only
/// once it reaches it. A panel opens with dozens of new texts, and painting them all before drawing anything kept its
/// first frame waiting for the longest of them and then for its pictures.
/// </summary>
sealed class TextPainting
{
    /// <summary>As many as rasterise pictures, which leaves cores to the rest of the game.</summary>
    static readonly int Painters = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    readonly object gate = new();
    readonly List<(int Item, Label Label, Func<TextPicture> Paint)> texts = [];
    readonly List<TextPicture?> painted = [];
    readonly List<ExceptionDispatchInfo?> faults = [];
    int next;
    int shown;
    int running;
    int finished;
    TaskCompletionSource? allPainted;

    /// <summary>How long the drawing has waited for texts since the painting began.</summary>
    public TimeSpan Waited { get; private set; }

    /// <summary>Done once every text started is painted.</summary>
    public Task Painted => allPainted?.Task ?? Task.CompletedTask;

    /// <summary>Adds a text to paint, for the item of the draw list that shows it. Items come in the order drawn.</summary>
    public void Add(int item, Label label, Func<TextPicture> paint) => texts.Add((item, label, paint));

    public int Count => texts.Count;

    /// <summary>Leaves the texts added to be painted as the drawing reaches them.</summary>
    public void Forget()
    {
        texts.Clear();
        (shown, Waited) = (0, TimeSpan.Zero);
    }

    /// <summary>Starts the painters on the texts added.</summary>
    public void Start()
    {
        (next, shown, finished, Waited) = (0, 0, 0, TimeSpan.Zero);
        allPainted = new(TaskCreationOptions.RunContinuationsAsynchronously);
        for (var i = 0; i < texts.Count; i++)
        {
            painted.Add(null);
            faults.Add(null);
        }
        running = Math.Min(Painters, texts.Count);
        for (var n = 0; n < running; n++)
            ThreadPool.UnsafeQueueUserWorkItem(static painting => painting.Work(), this, preferLocal: false);
    }

    /// <summary>Shows the painted texts of the items up to this one, waiting for those not painted yet.</summary>
    public void ShowUpTo(int item)
    {
        if (shown >= texts.Count || texts[shown].Item > item)
            return;
        var waiting = Stopwatch.GetTimestamp();
        lock (gate)
        {
            for (; shown < texts.Count && texts[shown].Item <= item; shown++)
            {
                while (painted[shown] == null && faults[shown] == null)
                    Monitor.Wait(gate);
                faults[shown]?.Throw();
                texts[shown].Label.Show(painted[shown]!);
            }
        }
        Waited += Stopwatch.GetElapsedTime(waiting);
    }

    /// <summary>
    /// Shows every text, also those that the drawing did not reach, and waits until no painter is left: the labels may
    /// change again once the frame is over.
    /// </summary>
    public void Finish()
    {
        if (texts.Count == 0)
            return;
        try
        {
            ShowUpTo(int.MaxValue);
        }
        finally
        {
            lock (gate)
            {
                while (running > 0)
                    Monitor.Wait(gate);
            }
            // A fault leaves texts unshown: their pictures are let go, and they are painted again when next drawn.
            for (var i = shown; i < painted.Count; i++)
                painted[i]?.Dispose();
            texts.Clear();
            painted.Clear();
            faults.Clear();
            shown = 0;
        }
    }

    void Work()
    {
        for (int index; (index = Interlocked.Increment(ref next) - 1) < texts.Count; )
        {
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
                (painted[index], faults[index]) = (picture, fault);
                Monitor.PulseAll(gate);
            }
            if (Interlocked.Increment(ref finished) == texts.Count)
                allPainted!.SetResult();
        }
        lock (gate)
        {
            running--;
            Monitor.PulseAll(gate);
        }
    }
}
