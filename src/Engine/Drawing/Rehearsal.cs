namespace LunarCouturier.Engine;

/// <summary>
/// A graphics driver compiles a shader the first time that it meets each kind of drawing, which can take several frames.
/// This draws a speck of every kind behind the first scene, one kind a frame, so that no later screen stutters for it.
/// </summary>
public sealed class Rehearsal : Graphic, IUpdate
{
    const string Dot =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><circle cx="16" cy="16" r="15"/></svg>""";

    static readonly Vector2 Speck = new(32);

    readonly Queue<Node> kinds;
    bool wasDrawn;

    public Rehearsal()
    {
        (SurvivesSceneLoad, Sorting) = (true, new(Engine.Sorting.DefaultLayer, short.MinValue));
        var picture = Sprite.FromSvg(nameof(Rehearsal), Speck, () => Dot);
        var sliced = new Sprite(nameof(Rehearsal), Speck, picture.Paint) { Borders = 8 };
        Func<Node>[] shapes =
        [
            () => new Image(picture),
            () => new Image(picture).Scaled(0.4f),
            () => new Image(picture).Turned(30),
            () => new Image(picture) { Additive = true }.Turned(30),
            () => new Image(picture) { Additive = true }.Scaled(0.4f),
            () => new Image(sliced),
            () => new Box(Color.White).Sized(32),
            () => new Box(Color.White) { CornerRadius = 8 }.Sized(32),
            () => new Seam(Color.White) { CornerRadius = 8 }.Sized(64),
            () => new Node(new Image(picture).Sized(48)) { Clips = true, CornerRadius = 8 }.Sized(32),
        ];
        kinds = new(
            shapes.SelectMany(shape =>
                new[] { shape(), shape().Faded(0.5f), shape().Faded(0.5f).Set(it => it.Grey = true) }
            )
        );
    }

    public void Update(float dt)
    {
        if (!wasDrawn)
            return;
        wasDrawn = false;
        DestroyChildren();
        if (kinds.TryDequeue(out var kind))
            Add(kind);
        else
            Destroy();
    }

    internal override void Paint(Painter painter) => wasDrawn = true;
}
