using System.Diagnostics;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// What the last live drawing spent its time on (waiting for its texts to be painted, waiting for pictures, moving
/// pictures to the graphics card), how many items it drew and left hidden, and how many pictures it drew before they
/// were ready.
/// </summary>
public readonly record struct DrawingSpent(
    TimeSpan Texts,
    TimeSpan Waiting,
    TimeSpan Uploading,
    int Drawn,
    int Hidden,
    int Late
);

/// <summary>Draws a stage on a canvas, whether that is a window's or a bitmap's. Drawing never changes the game.</summary>
public sealed class Renderer(Stage stage)
{
    /// <summary>
    /// How long one live frame may wait for pictures. Those that take longer appear in a later one. A frame asks for all
    /// of its new pictures at once, so that what is not made in this time is mostly one large picture that twice as long
    /// would not bring either.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(4);

    static readonly Color ShadowColor = Color.Hex("#120d3d59");
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    /// <summary>Above this share of the pixels changed, drawing all of them is as quick as drawing the changed ones.</summary>
    const float MostRedrawn = 0.6f;

    /// <summary>An opaque item smaller than this share of the window seldom hides anything whole, and is not looked behind.</summary>
    const float SmallestCover = 1 / 16f;

    /// <summary>Fewer texts to paint than this are painted as they are drawn.</summary>
    const int TextsWorthSharing = 4;

    readonly DrawList list = new();
    readonly TextPainting texts = new();
    readonly Painter painter = new(stage.Assets.Rasters);
    readonly SKRoundRect roundClip = new();
    readonly Likeness likeness = new();
    readonly List<Task> late = [];
    readonly List<SKRect> changes = [];

    /// <summary>The pixels that each item collected may touch, as the last look saw them.</summary>
    readonly List<SKRect> reach = [];

    /// <summary>Whether each item collected lies wholly under opaque pixels drawn after it, and so is not drawn.</summary>
    readonly List<bool> hidden = [];

    /// <summary>The whole pixels that opaque items in front cover, as <see cref="FindHidden"/> goes back to front.</summary>
    readonly List<SKRect> covers = [];
    Smoothing? smoothing;

    /// <summary>The window that the last look saw the stage in, until the drawing that follows it.</summary>
    Viewport? seenIn;

    /// <summary>The window and the beat of the last drawing.</summary>
    Viewport? drawnIn;
    long drawnOnBeat = -1;

    /// <summary>The stride of the last look at what the window shows.</summary>
    long lookedOnStride = -1;
    bool isInPart;

    int drawn;
    int hiddenCount;

    /// <summary>What the last drawing of what the window shows spent, for telling where a slow frame's time went.</summary>
    public DrawingSpent Spent { get; private set; }

    /// <summary>Draws what the window shows, between the last two frames so that motion is smooth at any refresh rate.</summary>
    public void Draw(SKCanvas canvas, Viewport viewport) => Draw(canvas, viewport, keepsLastDrawing: false, null);

    /// <summary>
    /// Draws what the window shows on a canvas that may still hold the last drawing. Then only the pixels around what
    /// changed since are drawn again, on the backdrop, and all else is left as it stands.
    /// </summary>
    public void Draw(SKCanvas canvas, Viewport viewport, bool keepsLastDrawing, SKColor? backdrop)
    {
        smoothing ??= new(stage, list);
        Look(viewport);
        DrawSeen(canvas, viewport, keepsLastDrawing && CanDrawInPart(viewport), backdrop);
    }

    /// <summary>
    /// Whether drawing now would show anything that the last drawing did not: something that moved, changed or came or
    /// went, or a picture that was not ready then and is now. A screen where nothing happens need not be drawn again,
    /// and one where things only stir on their own, as a figure breathes, is drawn again on the stage's beat, or, where
    /// one of them has gone too far to wait for it, at the first look in a stride.
    /// What it saw is what <see cref="DrawSeen"/> draws, if it is called before the game moves on.
    /// </summary>
    public bool HasChanged(Viewport viewport)
    {
        smoothing ??= new(stage, list);
        var isLate = HasLateArrival();
        Look(viewport);
        var isNewStride = stage.Stride != lookedOnStride;
        lookedOnStride = stage.Stride;
        var isPrompted = isLate || stage.HasMovedLately || viewport != drawnIn;
        return likeness.Difference switch
        {
            Difference.Changed or Difference.Leapt => true,
            Difference.Strode => isPrompted || isNewStride,
            Difference.Stirred => isPrompted || stage.Beat != drawnOnBeat,
            _ => isLate,
        };
    }

    /// <summary>
    /// Whether what the last look saw differs from the last drawing in few enough pixels, all of a known place, for a
    /// drawing on the last one to draw only those.
    /// </summary>
    public bool CanDrawInPart(Viewport viewport)
    {
        if (seenIn != viewport)
            Look(viewport);
        isInPart = likeness.FindChanges(changes) && !HasLateArrival();
        var changed = 0f;
        foreach (var area in changes)
            changed += area.Width * area.Height;
        isInPart &= changed < viewport.Surface.X * viewport.Surface.Y * MostRedrawn;
        return isInPart;
    }

    /// <summary>
    /// Draws what the last look saw. On a canvas that holds the last drawing, where <see cref="CanDrawInPart"/> said so,
    /// it draws only the areas that changed, and gives them; else it draws all and gives null.
    /// </summary>
    public IReadOnlyList<SKRect>? DrawSeen(SKCanvas canvas, Viewport viewport, bool holdsLastDrawing, SKColor? backdrop)
    {
        if (seenIn != viewport)
        {
            Look(viewport);
            isInPart = false;
        }
        (seenIn, drawnIn, drawnOnBeat) = (null, viewport, stage.Beat);
        var inPart = holdsLastDrawing && isInPart;
        isInPart = false;
        if (inPart)
            likeness.KeepChangesAsDrawn();
        else
        {
            likeness.KeepAsDrawn();
            changes.Clear();
        }
        stage.Assets.Rasters.FitTo(viewport.Surface);
        stage.Assets.Rasters.BeginFrame(Patience);
        var uploaded = painter.Uploading;
        var eye = stage.Camera?.World ?? Matrix3x2.Identity;
        var view = ViewOf(eye, viewport);
        var inSight = InSight(eye, viewport);
        var lag = smoothing == null ? 0 : (1 - stage.FramePhase) * Stage.FrameTime;
        painter.Begin(canvas, lag, onTheBeat: true);
        FindHidden(view, inSight, viewport.Surface.X * viewport.Surface.Y * SmallestCover);
        AskAhead(canvas, lag, view, inSight);
        var findingTexts = StartTexts(view, inSight);
        drawn = 0;
        try
        {
            if (!inPart)
            {
                if (backdrop is { } colour)
                    canvas.Clear(colour);
                PaintList(canvas, viewport, stage.Root, view, inSight, null);
            }
            foreach (var area in changes)
            {
                canvas.Save();
                canvas.ClipRect(area);
                if (backdrop is { } colour && !IsCovered(area, viewport))
                    canvas.Clear(colour);
                PaintList(canvas, viewport, stage.Root, view, inSight, area);
                canvas.Restore();
            }
        }
        finally
        {
            FinishTexts();
        }
        // A drawing in part asks only for what lies in the changed areas: what a whole one still waits for stays awaited.
        if (!inPart)
            late.Clear();
        var missing = stage.Assets.Rasters.Missing;
        foreach (var work in missing)
        {
            if (!late.Contains(work))
                late.Add(work);
        }
        Spent = new(
            findingTexts + texts.Waited,
            stage.Assets.Rasters.Waited,
            painter.Uploading - uploaded,
            drawn,
            hiddenCount,
            missing.Count
        );
        return inPart ? changes : null;
    }

    /// <summary>The areas that the last drawing drew again, when it did not draw everything.</summary>
    internal IReadOnlyList<SKRect> Changes => changes;

    bool HasLateArrival()
    {
        foreach (var work in late)
        {
            if (work.IsCompleted)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Notes what the window would show, as <see cref="PaintList"/> would draw it, and the pixels that each item may
    /// touch, so that an area drawn again skips those that lie outside it.
    /// </summary>
    void Look(Viewport viewport)
    {
        var (subject, eye) = (stage.Root, stage.Camera?.World ?? Matrix3x2.Identity);
        subject.LayOut();
        list.Collect(subject, stage.SortingLayers);
        var view = ViewOf(eye, viewport);
        var inSight = InSight(eye, viewport);
        likeness.Begin(view, smoothing == null ? 0 : (1 - stage.FramePhase) * Stage.FrameTime);
        reach.Clear();
        ClipChain clip = default;
        foreach (var (node, state) in list.Items)
        {
            if (node is not Graphic graphic || !IsSeen(graphic, state, inSight))
            {
                reach.Add(SKRect.Empty);
                continue;
            }
            if (state.Clip != clip)
            {
                for (clip = state.Clip; clip.Innermost is { } clipping; clip = clip.Outer)
                    likeness.SeeClip(clipping, Placed(clipping));
                clip = state.Clip;
            }
            var world = Placed(graphic);
            var rests = graphic.PaintedDensity == view.X.Length() * ScaleOf(world);
            reach.Add(likeness.See(graphic, state, world, rests));
        }
        seenIn = viewport;
    }

    static Matrix3x2 ViewOf(Matrix3x2 eye, Viewport viewport)
    {
        Matrix3x2.Invert(eye, out var fromWorld);
        return fromWorld * viewport.Matrix;
    }

    static Rect InSight(Matrix3x2 eye, Viewport viewport) =>
        new Rect(-viewport.View / 2, viewport.View / 2).Transform(eye);

    /// <summary>Draws a subtree into a bitmap, with every picture in place however long that takes.</summary>
    internal Bitmap Capture(Node subject, Matrix3x2 eye, Viewport viewport, Color background)
    {
        // A rehearsal asks for all the pixels at once, so that they are rasterised side by side.
        Rehearse(subject, eye, viewport);
        using var recorded = Record(subject, eye, viewport, background);
        var photo = recorded.Play();
        recorded.Report(stage.Log);
        return photo;
    }

    /// <summary>
    /// Asks for the pixels that a capture needs, without waiting, and gives the work on those not at hand. Sprites need
    /// none: the capture draws them from their documents.
    /// </summary>
    internal Task[] Rehearse(Node subject, Matrix3x2 eye, Viewport viewport)
    {
        using var rehearsal = new SKNoDrawCanvas((int)viewport.Surface.X, (int)viewport.Surface.Y);
        stage.Assets.Rasters.BeginFrame(TimeSpan.Zero, vectors: true);
        Draw(rehearsal, viewport, subject, eye);
        return [.. stage.Assets.Rasters.Missing];
    }

    /// <summary>Records a subtree as a capture sees it, with every picture that needs pixels in place.</summary>
    internal RecordedCapture Record(Node subject, Matrix3x2 eye, Viewport viewport, Color background)
    {
        var size = new SKSizeI((int)viewport.Surface.X, (int)viewport.Surface.Y);
        List<SpriteDrawing> drawings = [];
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(size.Width, size.Height));
        stage.Assets.Rasters.BeginFrame(patience: null, vectors: true);
        Draw(canvas, viewport, subject, eye, drawings);
        // The recording holds on to the pixels that it drew.
        stage.Assets.Rasters.ForgetCaptureSizes();
        var recording = recorder.EndRecordingAsDrawable();
        painter.End();
        return new(recording, drawings, size, background);
    }

    void Draw(SKCanvas canvas, Viewport viewport, Node subject, Matrix3x2 eye, List<SpriteDrawing>? drawings = null)
    {
        subject.LayOut();
        list.Collect(subject, stage.SortingLayers);
        var view = ViewOf(eye, viewport);
        var inSight = InSight(eye, viewport);
        painter.Begin(canvas, smoothing == null ? 0 : (1 - stage.FramePhase) * Stage.FrameTime, false, drawings);
        hidden.Clear();
        StartTexts(view, inSight);
        try
        {
            PaintList(canvas, viewport, subject, view, inSight, null);
        }
        finally
        {
            FinishTexts();
        }
    }

    /// <summary>Paints the items collected, or, within an area of pixels, those that the last look saw touch it.</summary>
    void PaintList(SKCanvas canvas, Viewport viewport, Node subject, Matrix3x2 view, Rect inSight, SKRect? area)
    {
        var outside = canvas.Save();
        canvas.ClipRect(Shown(viewport));
        canvas.Save();
        ClipChain clip = default;
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            var (node, state) = items[i];
            if (node is not Graphic graphic || !IsSeen(graphic, state, inSight))
                continue;
            if (area is { } pixels && !reach[i].IntersectsWith(pixels) || IsHidden(i))
                continue;
            if (state.Clip != clip)
            {
                canvas.Restore();
                canvas.Save();
                ApplyClip(canvas, clip = state.Clip, subject, view);
            }
            if (graphic is Label)
                texts.ShowUpTo(i);
            Paint(graphic, state, view);
            drawn++;
        }
        canvas.RestoreToCount(outside);
    }

    /// <summary>
    /// Starts painting the texts that this frame shows anew, side by side, on the text painters' threads: a panel opens
    /// with dozens. A few are painted as the drawing reaches them. Gives the time that finding them took.
    /// </summary>
    TimeSpan StartTexts(Matrix3x2 view, Rect inSight)
    {
        var started = Stopwatch.GetTimestamp();
        // What a drawing that failed as it looked for them had added is not this one's.
        texts.Forget();
        var items = list.Items;
        for (var i = 0; i < items.Length; i++)
        {
            var (node, state) = items[i];
            if (node is not Label label || !IsSeen(label, state, inSight) || IsHidden(i))
                continue;
            var density = Painter.SteadyDensityOf(view.X.Length(), ScaleOf(Placed(label)));
            if (label.NeedsPicture(density))
                texts.Add(i, label, label.PictureAt(density));
        }
        if (texts.Count >= TextsWorthSharing)
        {
            texts.Start();
            stage.Assets.Rasters.WaitFreelyUntil(texts.Painted);
        }
        else
            texts.Forget();
        return Stopwatch.GetElapsedTime(started);
    }

    /// <summary>Shows every text started, and lets the frame's waits for pictures spend its patience again.</summary>
    void FinishTexts()
    {
        stage.Assets.Rasters.WaitFreelyUntil(null);
        texts.Finish();
    }

    /// <summary>
    /// Asks, without waiting, for the pixels of the images that this frame shows for the first time, as a panel that
    /// opens does. Asked for one by one as the drawing reaches each, the first that is not at hand took all the frame's
    /// patience while the others were not even asked for; asked for together, they are made side by side, while the
    /// texts are painted too.
    /// </summary>
    void AskAhead(SKCanvas canvas, float lag, Matrix3x2 view, Rect inSight)
    {
        var items = list.Items;
        SKNoDrawCanvas? nowhere = null;
        using (stage.Assets.Rasters.AskAhead())
        {
            for (var i = 0; i < items.Length; i++)
            {
                var (node, state) = items[i];
                if (node is not Image { PaintedDensity: 0, Sprite: not null } image || IsHidden(i))
                    continue;
                if (!IsSeen(image, state, inSight))
                    continue;
                if (nowhere == null)
                {
                    var size = canvas.DeviceClipBounds;
                    nowhere = new SKNoDrawCanvas(size.Width, size.Height);
                    painter.Begin(nowhere, lag, onTheBeat: true);
                }
                // The drawing itself then finds it as new as it is.
                var (painted, steady) = (image.PaintedDensity, image.SteadyDensity);
                Paint(image, state, view);
                (image.PaintedDensity, image.SteadyDensity) = (painted, steady);
            }
        }
        if (nowhere == null)
            return;
        painter.Begin(canvas, lag, onTheBeat: true);
        nowhere.Dispose();
    }

    /// <summary>
    /// Notes which of the items that the last look saw lie wholly under opaque pixels of an item drawn after them, as the
    /// screen under a panel's backdrop does. Those are not drawn, and their pictures are neither made nor waited for.
    /// </summary>
    void FindHidden(Matrix3x2 view, Rect inSight, float smallestCover)
    {
        var items = list.Items;
        hidden.Clear();
        covers.Clear();
        hiddenCount = 0;
        var isRehearsing = false;
        foreach (var (node, _) in items)
        {
            hidden.Add(false);
            isRehearsing |= node is Rehearsal;
        }
        // A rehearsal draws behind the scene on purpose.
        for (var i = items.Length - 1; i >= 0 && !isRehearsing; i--)
        {
            var pixels = reach[i];
            foreach (var cover in covers)
            {
                if (cover.Contains(pixels))
                {
                    (hidden[i], hiddenCount) = (true, hiddenCount + 1);
                    break;
                }
            }
            var (node, state) = items[i];
            // What a hidden item covers is covered already.
            if (
                !hidden[i]
                && node is Graphic graphic
                && IsSeen(graphic, state, inSight)
                && CoverOf(graphic, state, view) is { } covered
                && covered.Width * covered.Height >= smallestCover
            )
                covers.Add(covered);
        }
    }

    bool IsHidden(int item) => item < hidden.Count && hidden[item];

    /// <summary>
    /// Whether an opaque item drawn in this frame covers every pixel of an area that the window shows, so that the
    /// backdrop under it need not be laid: a software driver fills an area cut out of the window pixel by pixel, as it
    /// draws a picture.
    /// </summary>
    bool IsCovered(SKRect area, Viewport viewport)
    {
        var onSurface = SKRect.Intersect(area, SKRect.Create(0, 0, viewport.Surface.X, viewport.Surface.Y));
        if (!Shown(viewport).Contains(onSurface))
            return false;
        foreach (var cover in covers)
        {
            if (cover.Contains(onSurface))
                return true;
        }
        return false;
    }

    /// <summary>The pixels that show the stage, within the bands that the window's shape leaves on either side.</summary>
    static SKRect Shown(Viewport viewport)
    {
        var corner = viewport.ToPixel(viewport.View * new Vector2(-0.5f, 0.5f));
        return SKRect.Create(corner.X, corner.Y, viewport.View.X * viewport.Scale, viewport.View.Y * viewport.Scale);
    }

    /// <summary>
    /// The whole pixels that a graphic paints opaque, if it is a box or a picture that hides what lies behind it: of full
    /// opacity, upright, unclipped and drawn over what is behind, and a picture only once its pixels at hand are opaque.
    /// </summary>
    SKRect? CoverOf(Graphic graphic, in Inherited state, Matrix3x2 view)
    {
        if (
            graphic.Additive
            || state.Alpha * graphic.Color.A < 1
            || state.Clip.Innermost != null
            || graphic.CornerRadius > 0
        )
            return null;
        SKRect? area = graphic switch
        {
            Box { BorderWidth: 0 } box => box.Area,
            Image { Sprite: { Borders: null } sprite, FillAmount: >= 1 } image
                when stage.Assets.Rasters.IsOpaqueAtHand(sprite) => image.Fitted(sprite),
            _ => null,
        };
        var m = FlipY * Placed(graphic) * view;
        if (area is not { } local || m.M12 != 0 || m.M21 != 0)
            return null;
        var (corner, opposite) = (
            Vector2.Transform(new(local.Left, local.Top), m),
            Vector2.Transform(new(local.Right, local.Bottom), m)
        );
        var (min, max) = (Vector2.Min(corner, opposite), Vector2.Max(corner, opposite));
        // Pixels that its edges only partly cover show what lies behind them.
        var whole = new SKRect(MathF.Ceiling(min.X), MathF.Ceiling(min.Y), MathF.Floor(max.X), MathF.Floor(max.Y));
        return whole.Width > 0 && whole.Height > 0 ? whole : null;
    }

    static bool IsSeen(Graphic graphic, in Inherited state, Rect inSight)
    {
        if (state.Alpha * graphic.Color.A <= 0)
            return false;
        if (!graphic.StaysInRect)
            return true;
        var bounds = graphic.WorldRect;
        return bounds.Overlaps(inSight) && state.Clip.Innermost?.WorldRect.Overlaps(bounds) != false;
    }

    void Paint(Graphic graphic, in Inherited state, Matrix3x2 view)
    {
        var world = Placed(graphic);
        painter.Prepare(graphic, state, view.X.Length(), ScaleOf(world));
        if (graphic.Shadow is { } offset)
        {
            SetMatrix(painter.Canvas, FlipY * Matrix3x2.CreateTranslation(offset) * world * view);
            painter.Tint(ShadowColor.WithAlpha(ShadowColor.A * graphic.Color.A));
            graphic.Paint(painter);
            painter.Tint(graphic.Color);
        }
        SetMatrix(painter.Canvas, FlipY * world * view);
        graphic.Paint(painter);
    }

    void ApplyClip(SKCanvas canvas, ClipChain clip, Node subject, Matrix3x2 view)
    {
        for (; clip.Innermost is { } node && node.IsWithin(subject); clip = clip.Outer)
        {
            SetMatrix(canvas, Placed(node) * view);
            var (min, max) = node.Rect;
            roundClip.SetRect(new(min.X, min.Y, max.X, max.Y), node.CornerRadius, node.CornerRadius);
            canvas.ClipRoundRect(roundClip, antialias: node.CornerRadius > 0);
        }
    }

    Matrix3x2 Placed(Node node) => smoothing?.Place(node) ?? node.World;

    /// <summary>How much a node is scaled in the world, along its more stretched side.</summary>
    static float ScaleOf(Matrix3x2 world) => Math.Max(world.X.Length(), world.Y.Length());

    static void SetMatrix(SKCanvas canvas, Matrix3x2 m) =>
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
}
