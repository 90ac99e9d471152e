namespace LunarCouturier.Engine;

/// <summary>Sees what lies within its rectangle. Move, scale or shake it like any node.</summary>
public class Camera : Node
{
    public Camera() => Size = Stage.Size;

    /// <summary>Draws what the camera sees, of one subtree or of the whole stage, into a bitmap. Needs no window.</summary>
    public Bitmap Capture(int width, int height, Node? subject = null, Color background = default) =>
        new Renderer(Stage).Capture(subject ?? Stage.Root, World, new(new(width, height), Size), background);

    /// <summary>
    /// Like <see cref="Capture"/>, but the game goes on while the pictures are made, as background work: the bitmap
    /// comes in the first frame after it is drawn. It never comes if the subject is switched off first.
    /// </summary>
    public void CaptureWhenReady(int width, int height, Node subject, Action<Bitmap> done, Color background = default)
    {
        var renderer = new Renderer(Stage);
        var viewport = new Viewport(new(width, height), Size);
        Try();

        void Try()
        {
            if (!subject.IsLive)
                return;
            var missing = renderer.Rehearse(subject, World, viewport);
            if (missing.Length > 0)
            {
                Stage.Background(() => AllDone(missing), _ => Try());
                return;
            }
            var recorded = renderer.Record(subject, World, viewport, background);
            // Only the documents of large pictures take long to draw; pixels at hand are drawn at once.
            if (recorded.DrawsDocuments)
                Stage.Background(() => Task.FromResult(recorded.Play()), played => Deliver(recorded, played));
            else
                Deliver(recorded, Task.FromResult(recorded.Play()));
        }

        void Deliver(RecordedCapture recorded, Task<Bitmap> played)
        {
            recorded.Report(Stage.Log);
            recorded.Dispose();
            if (recorded.DrawsDocuments)
                NativeHeap.GiveBack();
            if (played.Exception?.InnerException is { } fault)
                Stage.Log.Error($"A capture cannot be drawn: {fault.Message}");
            else if (subject.IsLive)
                done(played.Result);
        }
    }

    static async Task<bool> AllDone(Task[] work)
    {
        await Task.WhenAll(work).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        return true;
    }
}

public static class Screenshots
{
    /// <summary>What the window shows, or would show.</summary>
    public static Bitmap Screenshot(this Stage stage, int width = 540, int height = 960) =>
        new Renderer(stage).Capture(
            stage.Root,
            stage.Camera?.World ?? Matrix3x2.Identity,
            new(width, height),
            Color.Black
        );
}
