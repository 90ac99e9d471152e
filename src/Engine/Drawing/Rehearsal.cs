namespace LunarCouturier.Engine;

/// <summary>
/// A graphics driver compiles a shader the first time that it meets each kind of drawing, which can take several frames.
/// This draws a speck of every kind behind the first scene, one kind a frame, so that no later screen stutters for it.
/// </summary>
/// <remarks>
/// A software driver compiles anew for each way of sampling a picture, too: shrunk with mipmaps or not, copied pixel
/// for pixel as text is, and even for pictures whose sides are powers of two and those whose sides are not. Pictures are
/// cropped to their ink, so almost none are.
/// </remarks>
public sealed class Rehearsal : Graphic, IUpdate
{
    const string Dot =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><circle cx="16" cy="16" r="15" fill="#fff"/></svg>""";

    /// <summary>Odd at any usual scale, as a cropped picture is.</summary>
    static readonly Vector2 Speck = new(46, 30);

    static readonly Vector2 EvenSpeck = new(32);

    /// <summary>A kind is put away after this many frames have drawn it, as particles need a frame to be born.</summary>
    const int FramesOfEachKind = 2;

    readonly Queue<Node> kinds;
    bool wasDrawn;
    int framesDrawn;

    public Rehearsal()
    {
        (SurvivesSceneLoad, Sorting) = (true, new(Engine.Sorting.DefaultLayer, short.MinValue));
        var picture = Sprite.FromSvg(nameof(Rehearsal), Speck, () => Dot);
        var even = Sprite.FromSvg(nameof(Rehearsal), EvenSpeck, () => Dot);
        var sliced = new Sprite(nameof(Rehearsal), Speck, (_, canvas, pictures) => picture.Paint(canvas, pictures))
        {
            Borders = 8,
        };
        Func<Node>[] shapes =
        [
            () => new Image(picture),
            () => new Image(even),
            () => new Image(picture).Scaled(0.4f),
            () => new Image(even).Scaled(0.4f),
            () => new Image(picture).Turned(30),
            () => new Image(picture).Turned(30).Scaled(0.4f),
            () => new Image(picture) { Additive = true },
            () => new Image(picture) { Additive = true }.Turned(30),
            () => new Image(picture) { Additive = true }.Scaled(0.4f),
            () => new Image(picture) { Shadow = new(4, -4) },
            () => new Image(picture) { FillAmount = 0.6f },
            () => new Image(picture) { FillAmount = 0.6f, FillMode = FillMode.Clockwise },
            () => new Image(sliced),
            () => new Image(sliced).Turned(30),
            () => new Label("Ag"),
            () => new Label("Ag").Scaled(0.4f),
            () => new Label("Ag").Turned(30),
            () => new Box(Color.White).Sized(32),
            () => new Box(Color.White) { CornerRadius = 8 }.Sized(32),
            () => new Box(Color.White) { CornerRadius = 8, BorderWidth = 3 }.Sized(32),
            () => new Seam(Color.White) { CornerRadius = 8 }.Sized(64),
            () => new Polyline { Points = { new(-20, 0), new(20, 8) } },
            () => new Node(new Image(picture).Sized(48)) { Clips = true, CornerRadius = 8 }.Sized(32),
            () => new Node(new Image(picture).Sized(48)) { Clips = true }.Sized(32),
            () =>
                new Node(new Node(new Image(picture).Sized(48)) { Clips = true }.Sized(40))
                {
                    Clips = true,
                    CornerRadius = 8,
                }.Sized(32),
            () => Sparks(picture),
            () => Sparks(picture).Set(it => it.Additive = true),
        ];
        kinds = new(
            shapes.SelectMany(shape =>
                new[] { shape(), shape().Faded(0.5f), shape().Faded(0.5f).Set(it => it.Grey = true) }
            )
        );
        Add(kinds.Dequeue());
    }

    static Particles Sparks(Sprite picture) =>
        new(picture)
        {
            Burst = 4,
            Life = 10,
            Speed = 10,
            Palette = [Color.White, Color.Hex("#ffd0e0")],
        };

    public void Update(float dt)
    {
        if (!wasDrawn)
            return;
        wasDrawn = false;
        if (++framesDrawn < FramesOfEachKind)
            return;
        framesDrawn = 0;
        DestroyChildren();
        if (kinds.TryDequeue(out var kind))
            Add(kind);
        else
            Destroy();
    }

    internal override void Paint(Painter painter) => wasDrawn = true;
}
