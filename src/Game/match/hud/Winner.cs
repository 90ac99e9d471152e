using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>
/// The heroine in her ball gown, who takes the place of her portrait and conjures the boosters of a win streak with her
/// sceptre: she rises into the ring from below, raises her sceptre, flicks it once for each booster, and sinks away.
/// Like the portrait she is seen through its ring only, so nothing of her lies over the board.
/// </summary>
sealed class Winner : Node
{
    const string Suit = "suits/5009";
    const string Face = "1000_head";
    const float Entrance = 1;
    const float Beat = 0.6f;

    /// <summary>The ring's opening, and the ring, as the portrait has them.</summary>
    const float Opening = 180;
    const float RingSide = 200;

    /// <summary>How much of her canvas the opening shows across: her head, her shoulders and the raised sceptre.</summary>
    const float SeenSide = 400;
    const float FigureScale = Opening / SeenSide;

    /// <summary>From her last flick to her leaving: longer than any booster's flight.</summary>
    const float Curtsy = 1.3f;

    /// <summary>The point of her canvas at the ring's middle: between her chin and her collar.</summary>
    static readonly Vector2 FramedOnCanvas = new(300, 300);
    static readonly Vector2 SceptreOnCanvas = new(76, 530);

    static readonly Clip[] Performances = [.. Enumerable.Range(2, 3).Select(Conjuring)];

    /// <summary>Boosters leave from a fixed offset to this: the ring's rim, on the side her sceptre is raised.</summary>
    public readonly Node wand = new Node().At(40, 30);

    readonly Node figure = new Node { Position = FigureClips.Place(FramedOnCanvas) * new Vector2(1, -1) * FigureScale }
        .Scaled(FigureScale)
        .Mirrored();
    readonly Rig self = new(FigureClips.Bones, Performances);

    /// <summary>The light of her magic about the ring, which comes and goes with her.</summary>
    readonly Image halo = Kit.Glow(Opening * 2.2f, Palette.Gold.WithAlpha(0.8f));
    Action? onDone;

    public Winner()
    {
        Active = false;
        AddAll(
            halo,
            new Node(new Image(AniTou.BackdropPicture) { Size = AniTou.BackdropSize(Opening) }, figure.With(self))
            {
                Clips = true,
                CornerRadius = Opening / 2,
            }.Sized(Opening),
            Kit.Picture("heroine/ring", RingSide),
            wand
        );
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
        Dress(figure.Add(new LayeredImage { Size = WardrobeArt.CanvasSize }));
        Carry(DressBone.Held, Sparks.Trail(30, Sparks.Starlight, 110)).Position = FigureClips.Place(SceptreOnCanvas);
    }

    protected override void OnDisabled() => onDone = null;

    /// <summary>She rises into the ring, raises her sceptre, flicks it once for each booster, and sinks away.</summary>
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
            .Key(
                nameof(DressBone.Root),
                Channel.Y,
                (0, -260),
                (0.5f, 0, Ease.OutBack),
                (end - 0.3f, 0),
                (end, -260, Ease.InQuad)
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
        var length = Performances.Single(performance => performance.Name == clip).Length / timeScale;
        halo.KillTweens();
        halo.Alpha = 0;
        this.Sequence()
            .Append(halo.FadeTo(1, 0.3f / timeScale))
            .Rest(length - 0.6f / timeScale)
            .Append(halo.FadeTo(0, 0.3f / timeScale));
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
