using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>How each kind of piece comes and goes. Attach the animator to the layer that holds the picture.</summary>
static class PieceShows
{
    /// <summary>Long enough for the last fragment to fall.</summary>
    const float Lingering = 0.8f;

    static readonly Dictionary<ColorType, AniEffect[]> Bursts = Enum.GetValues<ColorType>()
        .ToDictionary(color => color, color => Step(PieceClips.Vanish, () => Shards(color)));

    static readonly AniEffect[] Firing =
    [
        new()
        {
            aniClipName = PieceClips.Prime,
            completeTime = 0.16f,
            onComplete = AniCallbackType.隐藏底图,
        },
    ];

    static readonly Dictionary<ItemType, AniEffect[]> Flourishes = new()
    {
        [ItemType.飞机] = Step(PieceClips.Twirl, () => Halo(Fx.Gust, Sparks.Aqua, Sparks.Breeze, spin: -700)),
        [ItemType.横火箭] = Step(PieceClips.Dash, () => Speedlines(0)),
        [ItemType.竖火箭] = Step(PieceClips.Soar, () => Speedlines(90)),
        [ItemType.炸弹] = Step(PieceClips.Thump, () => Halo(Fx.Ring, Sparks.Gold, Sparks.Embers, spin: 0)),
        [ItemType.彩石] = Step(PieceClips.Twirl, () => Halo(Fx.Rays, Color.White, Sparks.Rainbow, spin: 120)),
    };

    /// <summary>A basic piece shrinks away in a shower of its own shape and colour.</summary>
    public static DesAnimator Burst(Node di, ColorType color) => new(di, Bursts[color], Lingering);

    /// <summary>A special swells for a moment, and then its effect takes over.</summary>
    public static DesAnimator Vanish(Node di) => new(di, Firing, Lingering);

    public static CreatorAnimator Flourish(Node di, ItemType special) => new(di, Flourishes[special]);

    /// <summary>A blocker's layer breaks into its debris or, if it survives hits, only sheds some.</summary>
    public static DesAnimator Shatter(Node di, Sprite?[] debris, MusicAudio sound, bool survives) =>
        survives
            ? new(di, Step(PieceClips.Land, () => Wreckage(debris), sound))
            : new(di, Step(PieceClips.Vanish, () => Wreckage(debris), sound), Lingering);

    /// <summary>A blocker's next layer comes to light.</summary>
    public static CreatorAnimator Reveal(Node di, MusicAudio sound) => new(di, Step(PieceClips.Appear, null, sound));

    static AniEffect[] Step(string clip, Func<Particles>? particles, MusicAudio sound = MusicAudio.无) =>
        [
            new()
            {
                aniClipName = clip,
                ps = particles,
                playAudio = sound,
            },
        ];

    static Particles Shards(ColorType color) =>
        Sparks.Flare(Fx.Pop, PieceArt.LightOf(color), 135, 0.28f).With(Sparks.Debris(7, 36, PieceArt.ShardOf(color)));

    static Particles Wreckage(Sprite?[] debris) =>
        Sparks
            .Puffs(4, 40, 56, Color.White.WithAlpha(0.7f))
            .With(debris.Length > 0 ? Sparks.Debris(8, 44, debris) : Sparks.Glints(7, 70, Sparks.Starlight));

    static Particles Halo(string art, Color color, Color[] palette, float spin) =>
        Sparks.Flare(art, color, 240, 0.55f, spin).With(Sparks.Glints(12, 120, palette));

    static Particles Speedlines(float degrees) =>
        Sparks.Twinkle(Sparks.Rose, Sparks.Starlight).With(Jet(degrees), Jet(degrees + 180));

    static Particles Jet(float degrees) =>
        Sparks.Streaks(4, 170, Sparks.Embers).Sized(40).Set(it => it.Direction = degrees);
}
