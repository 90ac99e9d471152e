using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace LunarCouturier.Desktop;

/// <summary>Runs a stage in a window, in real time, until the window is closed or the process is asked to end.</summary>
sealed class Loop(Window window, Stage stage)
{
    public const string FirstFrameNotice = "The first frame is on the screen.";

    /// <summary>Waking this much early leaves the last of the wait to the display, where it keeps time.</summary>
    static readonly TimeSpan Headroom = TimeSpan.FromMilliseconds(1);

    /// <summary>Waking this much after a frame of the stage is due makes sure that it is due.</summary>
    static readonly TimeSpan Margin = TimeSpan.FromMilliseconds(0.25);

    readonly Renderer renderer = new(stage);
    Rehearsal? rehearsal;
    volatile bool isAskedToEnd;
    bool wasInSight;

    /// <summary>Whether only endless motions moved, and nothing came from the window, in the last frame run.</summary>
    bool isAtRest;

    /// <summary>Draws every frame, whether anything changed or not, as a screen on which everything moves would be.</summary>
    public bool DrawsEveryFrame { get; init; }

    /// <summary>Whether the shaders' rehearsal, which draws behind the first frames, is over.</summary>
    public bool HasRehearsed => rehearsal is { Exists: false };

    /// <summary>The frames drawn since the loop began, the window's first two included.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>The pixels that those frames drew: all of the window's, or those of the areas that changed.</summary>
    public double PixelsDrawn { get; private set; }

    /// <summary>The items that those frames drew, an item counted once for each area that it was drawn in.</summary>
    public long ItemsDrawn { get; private set; }

    /// <summary>The areas that those frames drew, a frame drawn whole counting as one.</summary>
    public long AreasDrawn { get; private set; }

    /// <param name="isDone">Asked after each frame; the loop also ends when it says so.</param>
    public void Run(Func<bool>? isDone = null)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, End);
        try
        {
            Open();
            for (
                var last = Stopwatch.GetTimestamp();
                !window.IsClosing && !isAskedToEnd && isDone?.Invoke() != true;
                Rest(since: last)
            )
            {
                var now = Stopwatch.GetTimestamp();
                RunFrame((float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
                last = now;
            }
        }
        finally
        {
            // Even after a fault in the window, the game gets its chance to save.
            stage.Quit();
        }
    }

    /// <summary>The first drawing compiles shaders. It happens unseen, so that the window never stands black.</summary>
    void Open()
    {
        stage.Step(Stage.FrameTime);
        DrawFrame();
        window.Show();
        DrawFrame();
        stage.Log.Info(FirstFrameNotice);
        rehearsal = stage.Root.Add(new Rehearsal { Finished = CompilerPages.LetGo });
        CodeRehearsal.Start(typeof(GameApp).Assembly);
    }

    /// <summary>
    /// Steps the game, and draws only what would look any different from the last drawing, or what the window asks
    /// for: a screen at rest costs next to nothing, and the software driver's threads sleep.
    /// </summary>
    void RunFrame(float dt)
    {
        var isDisturbed = window.Pump(stage);
        stage.Step(dt);
        isAtRest = !isDisturbed && !stage.HasMovedLately && !DrawsEveryFrame;
        NativeHeap.Rest(isAtRest);
        var isInSight = window.IsInSight;
        var comesIntoSight = isInSight && !wasInSight;
        wasInSight = isInSight;
        if (!isInSight)
            return;
        // The renderer draws what it has just looked at, so the stage is walked once a frame.
        var hasChanged = renderer.HasChanged(window.Viewport);
        if (DrawsEveryFrame || isDisturbed || comesIntoSight || hasChanged)
            DrawFrame(looked: true);
    }

    void DrawFrame(bool looked = false)
    {
        var viewport = window.Viewport;
        if (!looked)
            renderer.HasChanged(viewport);
        FramesDrawn++;
        window.Draw(keepsFrame: !DrawsEveryFrame && renderer.CanDrawInPart(viewport), paint ??= Paint);
    }

    /// <summary>Made once: a method turned into a delegate in every frame would be garbage in every frame.</summary>
    Func<SKCanvas, Viewport, bool, IReadOnlyList<SKRect>?>? paint;

    IReadOnlyList<SKRect>? Paint(SKCanvas canvas, Viewport viewport, bool holdsLastFrame)
    {
        var areas = renderer.DrawSeen(canvas, viewport, holdsLastFrame, Window.Backdrop);
        ItemsDrawn += renderer.Spent.Drawn;
        AreasDrawn += areas?.Count ?? 1;
        if (areas == null)
            PixelsDrawn += viewport.Surface.X * viewport.Surface.Y;
        else
        {
            // Indexed, as an enumerator of the list would be garbage in every frame.
            for (var i = 0; i < areas.Count; i++)
                PixelsDrawn += areas[i].Width * areas[i].Height;
        }
        return areas;
    }

    /// <summary>
    /// Waits for the next refresh of the display; at rest, for the stage's next frame if that comes later. While only
    /// endless motions move, a wake between two frames of the stage finds nothing new to draw, since they wait for the
    /// beat or have moved too little since the last drawing; what the window or a late picture brings then waits at
    /// most until that frame, a few milliseconds longer than for the next refresh.
    /// </summary>
    void Rest(long since)
    {
        var wait = window.RefreshTime - Headroom;
        if (isAtRest)
        {
            var nextFrame = TimeSpan.FromSeconds((1 - stage.FramePhase) * Stage.FrameTime) + Margin;
            wait = nextFrame > wait ? nextFrame : wait;
        }
        var rest = wait - Stopwatch.GetElapsedTime(since);
        if (rest > TimeSpan.Zero)
            SDL_DelayNS((ulong)rest.TotalNanoseconds);
    }

    void End(PosixSignalContext signal)
    {
        // A second signal is obeyed at once, in case the first found the game stuck.
        signal.Cancel = !isAskedToEnd;
        isAskedToEnd = true;
    }
}
