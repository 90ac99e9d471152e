using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>
/// The heroine in her ball gown, who steps out of her portrait and conjures the boosters of a win streak with her
/// sceptre. She stands with her face just beside the node's origin.
/// </summary>
sealed class Winner : Node
{
    const string Suit = "suits/5009";
    const string Face = "1000_head";
    const float FigureScale = 0.4f;
    const float Entrance = 1;
    const float Beat = 0.6f;

    /// <summary>From her last flick to her leaving: longer than any booster's flight.</summary>
    const float Curtsy = 1.3f;

    static readonly Vector2 FaceOnCanvas = new(300, 180);
    static readonly Vector2 SceptreOnCanvas = new(76, 530);

    static readonly Clip[] Performances = [.. Enumerable.Range(2, 3).Select(Conjuring)];

    /// <summary>Boosters leave from a fixed offset to this, where her sceptre's head is as she flicks it.</summary>
    public readonly Node wand = new Node().At(211, 28);

    readonly Node figure = new Node { Position = new Vector2(40, 0) - FigureClips.Place(FaceOnCanvas) * FigureScale }
        .Scaled(FigureScale)
        .Mirrored();
    readonly Rig self = new(FigureClips.Bones, Performances);
    Action? onDone;

    public Winner()
    {
        (Active, IsOverlay) = (false, true);
        AddAll(figure.With(self), wand);
        self.Completed += _ => Finish();
    }

    public void Play1(float timeScale) => Play("huibang2", timeScale);

    public void Play2(float timeScale) => Play("huibang3", timeScale);

    public void Play3(float timeScale) => Play("huibang4", timeScale);

    /// <summary>Runs an action once, as soon as she has finished her clip.</summary>
    public void WhenDone(Action action)
    {
        onDone = action;
        if (!self.IsPlaying)
            Finish();
    }

    protected override void OnCreated()
    {
        Carry(DressBone.Root, Kit.Glow(2000, Palette.Blush.WithAlpha(0.7f)));
        Carry(DressBone.Root, Kit.Picture("match/hud/cloud").Scaled(2.3f).At(0, -740));
        Dress(figure.Add(new LayeredImage { Size = WardrobeArt.CanvasSize }));
        Carry(DressBone.Held, Sparks.Trail(30, Sparks.Starlight, 110)).Position = FigureClips.Place(SceptreOnCanvas);
    }

    protected override void OnDisabled() => onDone = null;

    /// <summary>She floats in, raises her sceptre, flicks it once for each booster, and fades away.</summary>
    static Clip Conjuring(int flicks)
    {
        var end = Entrance + Beat * (flicks - 1) + Curtsy;
        Keyframe[] Flicking(float drawn, float cast) =>
            [
                (0.25f, 0),
                .. Enumerable
                    .Range(0, flicks)
                    .Select(i => Entrance + Beat * i)
                    .SelectMany(time => new Keyframe[] { (time - 0.16f, drawn), (time, cast, Ease.InQuad) }),
                (end - 0.4f, 0),
            ];
        return new Clip($"huibang{flicks}")
            .Key(nameof(DressBone.Root), Channel.Alpha, (0, 0), (0.2f, 1), (end - 0.25f, 1), (end, 0))
            .Key(
                nameof(DressBone.Root),
                Channel.X,
                (0, 500),
                (0.5f, 0, Ease.OutBack),
                (end - 0.3f, 0),
                (end, 400, Ease.InQuad)
            )
            .Key(nameof(DressBone.Chest), Channel.Rotation, Flicking(-3, 3))
            .Key(nameof(DressBone.Head), Channel.Rotation, Flicking(-4, 5))
            .Key(nameof(DressBone.Hair), Channel.Rotation, Flicking(4, -5))
            .Key(nameof(DressBone.ArmLeft), Channel.Rotation, Flicking(-68, -46))
            .Key(nameof(DressBone.Held), Channel.Rotation, Flicking(48, 80));
    }

    void Play(string clip, float timeScale)
    {
        self.Speed = timeScale;
        self.Play(clip);
    }

    T Carry<T>(DressBone bone, T part)
        where T : Node => self.Carry($"{bone}", figure.Add(part));

    void Dress(LayeredImage image)
    {
        var carriers = Enum.GetValues<DressBone>().ToDictionary(bone => bone, bone => Carry(bone, new Node()));
        string[] resources = [WardrobeArt.Body, Face, .. WardrobeArt.Shipped.PiecesIn(Suit)];
        var pieces = resources.Select(DressPiece.Load).OfType<DressPiece>().ToList();
        image.Show(() =>
            [
                .. from sheet in pieces.SelectMany(piece => piece.Sprites)
                where sheet.Layer != DressLayer.EyesClosed
                orderby sheet.Layer
                select new ImageLayer(sheet.Sprite, carriers[sheet.Layer.Bone()]),
            ]
        );
    }

    void Finish()
    {
        var action = onDone;
        onDone = null;
        action?.Invoke();
    }
}
