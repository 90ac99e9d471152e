using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// A graphics driver compiles a shader the first time that it meets each kind of drawing, which can take several frames.
/// This draws a speck of every kind behind the first scene, a few kinds a frame, so that no later screen stutters for it.
/// </summary>
/// <remarks>
/// A software driver compiles anew for each way of sampling a picture, too: shrunk with mipmaps or not, copied pixel
/// for pixel as text is, and even for pictures whose sides are powers of two and those whose sides are not, each side
/// apart. Pictures are cropped to their ink, so few are, but a text's picture or a glow often is. A picture that has once
/// been shrunk with mipmaps keeps them, and is sampled on other paths from then on. Making mipmaps compiles once for each of those sides, and a drawing inside a
/// rounded clip, whose edge is worked out for each pixel, compiles again. Each compiled kind holds on to some memory, so
/// only the kinds that the screens draw are rehearsed.
/// </remarks>
public sealed class Rehearsal : Graphic, IUpdate
{
    const string Dot =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><circle cx="16" cy="16" r="15" fill="#fff"/></svg>""";

    const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><rect width="32" height="32" fill="#fff"/></svg>""";

    /// <summary>Inked to its edges, so that its pixels are exactly as many as its size asks, and see-through, as text is.</summary>
    const string Pane =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32" preserveAspectRatio="none"><rect width="32" height="32" fill="#fff" fill-opacity="0.6"/></svg>""";

    /// <summary>Odd at any usual scale, as a cropped picture is.</summary>
    static readonly Vector2 Speck = new(46, 30);

    static readonly Vector2 EvenSpeck = new(32);

    /// <summary>Odd on both sides at any usual scale, as a round spark's picture is.</summary>
    static readonly Vector2 RoundSpeck = new(46);

    /// <summary>
    /// Pixels on the grid of pixels at the usual scale, which the driver copies pixel for pixel, as it does a text: with
    /// neither side a power of two, and with one side a power of two and the other not.
    /// </summary>
    static readonly Vector2[] Panes = [new(44, 28), new(128, 36), new(44, 32)];

    /// <summary>Pixels of the pictures shrunk with mipmaps, with each side a power of two or not.</summary>
    static readonly SKSizeI[] MipmappedPixels = [new(32, 32), new(32, 24), new(24, 32), new(24, 24)];

    /// <summary>A colour that is not white, which pictures are tinted with through a colour filter.</summary>
    static readonly Color Tint = Color.Hex("#e2488a");

    /// <summary>A fraction of a pixel at any usual scale.</summary>
    static readonly Vector2 Nudge = new(0.3f, 0.2f);

    /// <summary>Whole pixels at the usual scales.</summary>
    static readonly Vector2 Shift = new(8);

    /// <summary>A ring as large as a waiting screen's: a clip of this size is drawn on another path than a small one.</summary>
    const float Ring = 320;

    /// <summary>The picture of such a ring, drawn pixel for pixel.</summary>
    const float RingPane = 300;

    /// <summary>
    /// A portrait and a tile of a grid, as the screens show them. A drawing that fills a rounded clip of its own size is
    /// drawn on a path of its own, and which one depends on how many pixels the corners span.
    /// </summary>
    const float Portrait = 250.8f;

    const float TileSide = 216;

    /// <summary>A kind is put away after this many frames have drawn it, as particles need a frame to be born.</summary>
    const int FramesOfEachKind = 2;

    /// <summary>
    /// How many frames a kind waits at most for its pictures. A picture not yet made at its size is drawn from another
    /// size, or not at all, and so on another of the driver's paths than the screens' own.
    /// </summary>
    const int MostFramesOfEachKind = 12;

    readonly Queue<Node> kinds;
    readonly int kindsAtOnce;
    bool wasDrawn;
    int framesDrawn;
    int framesWaited;

    /// <summary>Called as the rehearsal ends, every kind drawn: the driver has compiled all that the screens draw.</summary>
    public Action? Finished { get; init; }

    /// <summary>A sprite of each document that it draws, so that the pictures made when the game is built hold them.</summary>
    public static IEnumerable<Sprite> Pictures =>
        [.. new[] { Dot, Square, Pane }.Select(document => Sprite.FromSvg(nameof(Rehearsal), Speck, () => document))];

    /// <param name="kindsAtOnce">How many kinds each frame draws, one over another.</param>
    public Rehearsal(int kindsAtOnce = 6)
    {
        (SurvivesSceneLoad, Sorting, this.kindsAtOnce) = (
            true,
            new(Engine.Sorting.DefaultLayer, short.MinValue),
            kindsAtOnce
        );
        var picture = Sprite.FromSvg(nameof(Rehearsal), Speck, () => Dot);
        var even = Sprite.FromSvg(nameof(Rehearsal), EvenSpeck, () => Dot);
        var square = Sprite.FromSvg(nameof(Rehearsal), new(200), () => Square);
        // Shrinking a picture with mipmaps gives its pixels mipmaps from then on, which the driver samples on another path.
        // A picture that rests shrunk has pixels of its own, so that the others stay as nearly all pictures are.
        var shrunk = Sprite.FromSvg(nameof(Rehearsal), Speck, () => Dot);
        var shrunkEven = Sprite.FromSvg(nameof(Rehearsal), EvenSpeck, () => Dot);
        var shrunkRound = Sprite.FromSvg(nameof(Rehearsal), RoundSpeck, () => Dot);
        var panes = Panes.Select(size => Sprite.FromSvg(nameof(Rehearsal), size, () => Pane)).ToArray();
        var ringPane = Sprite.FromSvg(nameof(Rehearsal), new(RingPane), () => Pane);
        var sliced = new Sprite(nameof(Rehearsal), Speck, (_, canvas, pictures) => picture.Paint(canvas, pictures))
        {
            Borders = 8,
        };
        Func<Node>[] shapes =
        [
            () => new Image(picture),
            () => new Image(even),
            () => new Image(shrunk).Scaled(0.4f),
            () => new Image(shrunkEven).Scaled(0.4f),
            () => new Image(picture).Turned(30),
            () => new Image(shrunk).Turned(30).Scaled(0.4f),
            () => new Image(picture) { Additive = true },
            () => new Image(picture) { Additive = true }.Turned(30),
            () => new Image(shrunk) { Additive = true }.Scaled(0.4f),
            () => new Image(picture) { Shadow = new(4, -4) },
            () => new Image(picture) { FillAmount = 0.6f },
            () => new Image(sliced),
            () => new Image(sliced).Turned(30),
            () => new Label("Ag"),
            () => new Label("Ah").Scaled(0.4f),
            () => new Label("Ag").Turned(30),
            () => new Box(Color.White).Sized(32),
            () => new Box(Color.White) { CornerRadius = 8 }.Sized(32),
            () => new Box(Color.White) { CornerRadius = 8, BorderWidth = 3 }.Sized(32),
            () => new Box(Color.White) { CornerRadius = 16 }.Sized(32),
            () => new Box(Color.White) { CornerRadius = 16, BorderWidth = 3 }.Sized(32),
            () => new Seam(Color.White) { CornerRadius = 8 }.Sized(64),
            () => new Polyline { Points = { new(-20, 0), new(20, 8) } },
            () => new Polyline { Points = { Vector2.Zero, Vector2.Zero } },
            () => Rounded(new Image(picture).Sized(48)),
            () => new Node(new Image(picture).Sized(48)) { Clips = true }.Sized(32),
            () => Rounded(new Node(new Image(picture).Sized(48)) { Clips = true }.Sized(40)),
            () => Sparks(picture),
            () => Sparks(picture).Set(it => it.Additive = true),
            () => Sparks(picture).Turned(150),
            () => new Image(picture) { Color = Tint },
            () => new Image(picture) { Color = Tint }.Turned(90),
            () => new Image(shrunk) { Color = Tint, Additive = true }.Scaled(0.4f),
            () => Disc(new Image(picture).Sized(48)),
            () => Disc(new Image(shrunk).Sized(48)).Scaled(0.4f),
            () => Rounded(new Box(Tint).Sized(48)).Scaled(0.4f),
            .. MipmappedPixels.Select(pixels => (Func<Node>)(() => new Mipmapped(pixels).Sized(16))),
        ];
        // Drawn only as the screens draw them: faded or grey as well, each would hold memory that no screen asks for.
        Func<Node>[] asSeen =
        [
            // The waiting ring, which fills clockwise: plain, and faded with the panel that it waits in below.
            () => Clockwise(picture),
            // Texts' pictures, plain; faded ones come at the end, apart from these.
            .. panes.Skip(1).Select(pane => (Func<Node>)(() => new Image(pane))),
            () => new Image(even) { FillAmount = 0.5f, FillMode = FillMode.Clockwise }.Sized(Ring),
            () => new Image(panes[0]) { FillAmount = 0.5f, FillMode = FillMode.Clockwise },
            () => new Image(ringPane) { FillAmount = 0.5f, FillMode = FillMode.Clockwise },
            // A glow whose sides are powers of two: swelling, tinted, and added faded to what is under it.
            () =>
                new Image(even) { Color = Tint, Additive = true }
                    .Scaled(0.7f)
                    .Faded(0.5f),
            () => new Image(even) { Color = Tint }.Scaled(0.7f),
            () => Sparks(even).Turned(150),
            () => Rounded(Sparks(even)),
            () => Sparks(shrunkEven).Scaled(0.4f),
            () => Sparks(shrunk).Turned(150).Scaled(0.4f),
            // Sparks that rest shrunk, from a picture with neither side a power of two, as a winner's are.
            () => Sparks(shrunkRound, RoundSpeck.X).Turned(150).Scaled(0.4f),
            // Sparks half out of a round frame, as those flicked from a sceptre inside a portrait's ring: upright and turned,
            // the driver takes another path for each, and their picture's sides are powers of two.
            () => Disc(Shifted(Sparks(even))),
            () => Disc(Sparks(even).Turned(150)),
            // A turned picture with one side a power of two, through such a frame, as a figure's pieces in it are.
            () => Disc(new Image(panes[1]).Turned(30)),
            () => Sparks(picture, Speck.X).Set(it => it.Additive = true),
            // The portrait of a look not yet won, in its round frame.
            () => Framed(new Image(square), Portrait, Portrait / 2).Set(it => it.Grey = true),
            () => Tile(square, TileSide).Scaled(1.05f),
            () => Growing(Tile(square, TileSide * 2)),
            () => Growing(Framed(new Box(Tint) { CornerRadius = 40, BorderWidth = 14 }, 340, 40)),
            // Thinner than a pixel, with corners rounder than it is thick.
            () => Growing(new Box(Tint) { CornerRadius = 3 }.Sized(150, 5)),
            .. panes.Skip(1).Select(pane => (Func<Node>)(() => new Image(pane).Faded(0.5f))),
            .. panes.Skip(1).Select(pane => (Func<Node>)(() => new Image(pane) { Color = Tint }.Faded(0.5f))),
            () => Faded(Clockwise(picture)),
        ];
        // Inside a rounded clip, on the grid of pixels and off it, where edges are smoothed.
        Func<Node>[] clipped =
        [
            () => Rounded(Shifted(new Image(even))),
            () => Rounded(Nudged(new Image(picture))),
            () => Rounded(Nudged(new Image(shrunk).Scaled(0.4f))),
            () => Rounded(Nudged(new Image(sliced))),
            () => Rounded(Nudged(new Label("Ag"))),
            () => Rounded(Shifted(new Box(Color.White).Sized(32))),
            () => Rounded(Nudged(new Box(Color.White).Sized(32))),
            () => Rounded(Nudged(new Box(Color.White) { CornerRadius = 8 }.Sized(32))),
            () => Rounded(Sparks(picture)),
        ];
        // Kinds drawn in one frame share the driver's calls where they can, and a plain picture that shares one with a
        // faded picture is drawn as a faded one is. So the plain kinds come first, among themselves.
        kinds = new(
            shapes
                .Select(shape => shape())
                .Concat(asSeen.Select(shape => shape()))
                .Concat(shapes.Select(shape => Faded(shape())))
                .Concat(shapes.Select(shape => Faded(shape()).Set(it => it.Grey = true)))
                .Concat(clipped.SelectMany(shape => new[] { shape(), Faded(shape()) }))
        );
        // What rests shrunk here keeps the view's pictures, and so is drawn with mipmaps, as some pictures on the screens
        // still are: those stretched from a picture of another size, or resting at a size between two of its steps.
        foreach (var graphic in kinds.SelectMany(kind => kind.Subtree()).OfType<Graphic>())
            graphic.KeepsViewDensity = true;
        Advance();
    }

    static Node Faded(Node node) => node.Faded(0.5f);

    static Image Clockwise(Sprite picture) => new(picture) { FillAmount = 0.6f, FillMode = FillMode.Clockwise };

    /// <summary>A pop-up in its first frame: a fraction of its size and see-through, off the grid of pixels.</summary>
    static Node Growing(Node node) => node.Scaled(0.34f).Faded(0.34f).Set(it => it.Position += Nudge);

    /// <summary>
    /// Half out of a clip, but on the grid of pixels at the usual scales. A drawing that covers its clip whole is drawn as
    /// the clip's own shape instead.
    /// </summary>
    static Node Shifted(Node node) => node.Set(it => it.Position += Shift);

    static Node Nudged(Node node) => node.Set(it => it.Position += Nudge);

    /// <summary>Content that fills a clip of its own size and corners, as a portrait or a tile does.</summary>
    static Node Framed(Node content, float side, float radius) =>
        new Node(content.Sized(side)) { Clips = true, CornerRadius = radius }.Sized(side);

    /// <summary>A picture that fills a rounded tile, and a band across the tile's foot, a little wider than the tile.</summary>
    static Node Tile(Sprite picture, float side) =>
        Framed(
            new Node(
                new Image(picture) { Stretches = true }.Sized(side),
                new Box(Tint).Sized(side + 16, 62).At(0, (62 - side) / 2)
            ),
            side,
            26
        );

    static Node Rounded(Node node) => new Node(node) { Clips = true, CornerRadius = 8 }.Sized(32);

    /// <summary>A clip as round as it is wide, as portraits are: the driver tells a circle from a rounded rectangle.</summary>
    static Node Disc(Node node) => new Node(node) { Clips = true, CornerRadius = 16 }.Sized(32);

    static Particles Sparks(Sprite picture, float diameter = 32) =>
        new(picture)
        {
            Diameter = diameter,
            Burst = 4,
            Life = 10,
            Speed = 10,
            Palette = [Color.White, Color.Hex("#ffd0e0")],
        };

    /// <summary>The texts' fallback faces open meanwhile, as the rehearsal too runs behind the first screen.</summary>
    protected override void OnStarted() => _ = Stage.Typesetter.OpenFallbacks();

    public void Update(float dt)
    {
        if (!wasDrawn)
            return;
        wasDrawn = false;
        if (++framesWaited < MostFramesOfEachKind && Stage.Assets.Rasters.Missing.Count > 0)
            return;
        if (++framesDrawn < FramesOfEachKind)
            return;
        (framesDrawn, framesWaited) = (0, 0);
        DestroyChildren();
        if (kinds.Count > 0)
            Advance();
        else
        {
            Destroy();
            Finished?.Invoke();
        }
    }

    void Advance()
    {
        for (var added = 0; added < kindsAtOnce && kinds.TryDequeue(out var kind); added++)
            Add(kind);
    }

    /// <summary>It waits to be drawn, and so always asks to be.</summary>
    internal override void Describe(Likeness look) => look.Add(Stage.Frame.GetHashCode());

    internal override void Paint(Painter painter) => wasDrawn = true;

    /// <summary>
    /// Pixels of an exact size, as no sprite's can be at every scale of the window, drawn first as they are and then shrunk
    /// with mipmaps. That is how a picture that pops in and then rests small meets them, and the driver then makes them.
    /// </summary>
    sealed class Mipmapped : Graphic
    {
        static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
        static readonly SKSamplingOptions Shrunk = new(SKFilterMode.Linear, SKMipmapMode.Linear);

        readonly SKImage pixels;
        bool wasDrawn;

        public Mipmapped(SKSizeI size)
        {
            using var bitmap = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            bitmap.Erase(SKColors.White);
            pixels = SKImage.FromBitmap(bitmap);
        }

        internal override void Describe(Likeness look) => look.Add(wasDrawn);

        internal override void Paint(Painter painter)
        {
            var (canvas, paint) = (painter.Canvas, painter.Picture);
            canvas.DrawImage(pixels, Area, wasDrawn ? Shrunk : Smooth, paint);
            // Once it has mipmaps, a picture drawn plainly again, enlarged or pixel for pixel, is sampled on paths of
            // their own too.
            if (wasDrawn && paint.ColorFilter == null && paint.Color.Alpha == byte.MaxValue)
            {
                canvas.DrawImage(pixels, SKRect.Inflate(Area, Area.Width, Area.Height), Smooth, paint);
                var place = canvas.TotalMatrix;
                canvas.SetMatrix(SKMatrix.CreateTranslation(MathF.Round(place.TransX), MathF.Round(place.TransY)));
                canvas.DrawImage(pixels, 0, 0, Smooth, paint);
                canvas.SetMatrix(place);
            }
            wasDrawn = true;
        }

        protected override void OnDestroyed() => pixels.Dispose();
    }
}
