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

    readonly Action<SKCanvas, Viewport> paint = new Renderer(stage).Draw;
    volatile bool isAskedToEnd;

    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, End);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, End);
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, End);
        try
        {
            Open();
            for (var last = Stopwatch.GetTimestamp(); !window.IsClosing && !isAskedToEnd; Rest(since: last))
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
        window.Draw(paint);
        window.Show();
        window.Draw(paint);
        stage.Log.Info(FirstFrameNotice);
        stage.Root.Add(new Rehearsal());
    }

    void RunFrame(float dt)
    {
        window.Pump(stage);
        stage.Step(dt);
        if (window.IsInSight)
            window.Draw(paint);
    }

    void Rest(long since)
    {
        var rest = window.RefreshTime - Headroom - Stopwatch.GetElapsedTime(since);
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
