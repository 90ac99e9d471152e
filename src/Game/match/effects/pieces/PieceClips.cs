/*
 * Defines the short motions of a piece's picture and plays them by name. The clips sit in one
 * static table, built from keyframes, and Play hands that table to an Animator which it attaches
 * to the picture on first use. Later calls find the same Animator and only start another clip.
 * PieceShows refers to several of the names when it describes how pieces come and go.
 */
using static LunarCouturier.Engine.Channel;

namespace LunarCouturier.Game.Match;

/// <summary>The little motions of a piece's picture.</summary>
static class PieceClips
{
    /// <summary>
    /// These names are the lookup keys of the clips in All, so a new one needs an entry there too.
    /// </summary>
    public const string NudgeUp = "物件无法向上移动";
    public const string NudgeDown = "物件无法向下移动";
    public const string NudgeLeft = "物件无法向左移动";
    public const string NudgeRight = "物件无法向右移动";
    public const string Land = "物件掉落底部";
    /// <summary>
    /// Vanish ends at scale 0 and Prime at 1.3, unlike the other clips, which end at rest. A
    /// picture that is to be seen again after either needs its scale restored.
    /// </summary>
    public const string Vanish = "物件缩小消失";
    public const string Prime = "prime";
    public const string Appear = "appear";
    public const string Twirl = "twirl";
    public const string Soar = "soar";
    public const string Dash = "dash";
    public const string Thump = "thump";

    const string Self = "";

    /// <summary>
    /// Must stay above All, as must Revving: static fields are initialised in textual order, and
    /// All reads both arrays while it is built.
    /// </summary>
    static readonly Keyframe[] Popping = [(0, 0.3f), (0.16f, 1.4f, Ease.OutQuad), (0.3f, 0.92f), (0.42f, 1)];
    /// <summary>
    /// Pulls back by 10, overshoots to 14 and settles. Soar runs it along Y and Dash along X, so
    /// one curve serves both directions.
    /// </summary>
    static readonly Keyframe[] Revving = [(0.1f, 0), (0.2f, -10), (0.3f, 14), (0.45f, 0)];

    /// <summary>
    /// Nudge multiplies its offsets by the sign: NudgeDown moves Y to -16, rebounds to 5 and
    /// returns to 0, while ScaleY squeezes to 0.88 along the same axis.
    /// </summary>
    static readonly Clip[] All =
    [
        Nudge(NudgeUp, Y, 1),
        Nudge(NudgeDown, Y, -1),
        Nudge(NudgeLeft, X, -1),
        Nudge(NudgeRight, X, 1),
        new Clip(Land)
            .Key(Self, ScaleX, (0, 1), (0.06f, 1.12f, Ease.OutQuad), (0.15f, 0.96f), (0.24f, 1))
            .Key(Self, ScaleY, (0, 1), (0.06f, 0.84f, Ease.OutQuad), (0.15f, 1.05f), (0.24f, 1))
            .Key(Self, Y, (0, 0), (0.06f, -7, Ease.OutQuad), (0.15f, 4), (0.24f, 0)),
        new Clip(Vanish).Key(Self, Scale, (0, 1), (0.04f, 1.15f, Ease.OutQuad), (0.16f, 0, Ease.InQuad)),
        new Clip(Prime).Key(Self, Scale, (0, 1), (0.04f, 0.85f), (0.12f, 1.3f, Ease.OutQuad)),
        new Clip(Appear).Key(Self, Scale, (0, 0.8f), (0.2f, 1, Ease.OutBack)),
        new Clip(Twirl).Key(Self, Scale, Popping).Key(Self, Rotation, (0, 720), (0.6f, 0, Ease.OutCubic)),
        new Clip(Soar).Key(Self, Scale, Popping).Key(Self, Y, Revving),
        new Clip(Dash).Key(Self, Scale, Popping).Key(Self, X, Revving),
        new Clip(Thump).Key(Self, Scale, Popping).Key(Self, Rotation, (0.1f, 0), (0.2f, 16), (0.33f, -10), (0.48f, 0)),
    ];

    /// <summary>Plays a clip on a picture, which gets its animator the first time that it needs one.</summary>
    public static void Play(Node picture, string clip) =>
        (picture.Get<Animator>() ?? picture.Attach(new Animator(All))).Play(clip);

    /// <summary>Strains toward a neighbour that will not give way, and springs back.</summary>
    static Clip Nudge(string name, Channel axis, float sign) =>
        new Clip(name)
            .Key(Self, axis, (0, 0), (0.07f, 16 * sign, Ease.OutQuad), (0.17f, -5 * sign), (0.26f, 0))
            .Key(Self, axis == X ? ScaleX : ScaleY, (0, 1), (0.07f, 0.88f), (0.17f, 1.04f), (0.26f, 1));
}
