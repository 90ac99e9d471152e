/*
 * Builds the heroine's skeleton and the clips that move it, once, as static data. Bones, tracks
 * and art layers meet by name, so a track's constant, the bone made from the enum and BoneOf's
 * answer must be the same string. Each clip is a chain of tracks: Sway and Spread place the keys
 * of the idle loop, and Over those of the gestures, which Gesture starts with a head turn. A
 * gesture begins and ends on values at or near those where the idle loop starts, so neither jumps
 * into the other.
 */
using static LunarCouturier.Engine.Channel;

namespace LunarCouturier.Game.Heroine;

/// <summary>At rest, and after a change of bag, hair, dress and top.</summary>
enum SpineAniType
{
    idle,
    huanbaobao2,
    huanfaxing,
    huanlianyiqun2,
    huanshangyi,
}

/// <summary>How the heroine moves. Her limbs are rigid, so every gesture is small, and each ends in her standing pose.</summary>
static class FigureClips
{
    public const string Idle = "idle";

    const string Root = nameof(DressBone.Root);
    const string Hem = nameof(DressBone.Hem);
    const string Chest = nameof(DressBone.Chest);
    const string Head = nameof(DressBone.Head);
    const string Hair = nameof(DressBone.Hair);
    const string ArmLeft = nameof(DressBone.ArmLeft);
    const string ArmRight = nameof(DressBone.ArmRight);
    const string Held = nameof(DressBone.Held);
    const string WingLeft = nameof(DressBone.WingLeft);
    const string WingRight = nameof(DressBone.WingRight);
    const string EyesOpen = nameof(DressLayer.EyesOpen);
    const string EyesClosed = nameof(DressLayer.EyesClosed);

    /// <summary>Degrees by which she holds her head to one side.</summary>
    const float Tilt = -3.5f;

    /// <summary>Long hair hangs nearly straight however she holds her head.</summary>
    const float HairFall = -0.8f * Tilt;

    /// <summary>
    /// In seconds. An idle track has to end on the value it starts with, or the loop would jump.
    /// </summary>
    const float IdleLength = 8;
    const float GestureLength = 1.4f;
    const float BlinkLength = 0.12f;

    /// <summary>
    /// The eyes get bones of their own under the head, so that Blinking can fade each of them while
    /// both follow the head.
    /// </summary>
    public static readonly Bone[] Bones =
    [
        .. Enum.GetValues<DressBone>()
            .Select(bone => new Bone($"{bone}", bone.Joint().Parent?.ToString(), Place(bone.Joint().Pivot))),
        new(EyesOpen, Head, default),
        new(EyesClosed, Head, default),
    ];

    /// <summary>In the order of <see cref="SpineAniType"/>.</summary>
    public static readonly Clip[] All = [Standing(), ShowingBag(), TossingHair(), SwishingSkirt(), ShowingTop()];

    /// <summary>
    /// The value itself is the index into All. The clip's name is not the member's: huanbaobao2
    /// gives "huan baobao2".
    /// </summary>
    public static string NameOf(SpineAniType type) => All[(int)type].Name;

    public static string BoneOf(DressLayer layer) =>
        layer is DressLayer.EyesOpen or DressLayer.EyesClosed ? $"{layer}" : $"{layer.Bone()}";

    /// <summary>A point of the wardrobe's canvas in the figure's space.</summary>
    public static Vector2 Place(Vector2 point) => (point - WardrobeArt.Canvas.Center) * new Vector2(1, -1);

    /// <summary>Keys at even steps through a span of time.</summary>
    public static Keyframe[] Spread(float seconds, params float[] values) =>
        [.. values.Select((value, i) => new Keyframe(seconds * i / (values.Length - 1), value))];

    public static Keyframe[] Opposite(Keyframe[] keys) => [.. keys.Select(key => key with { Value = -key.Value })];

    /// <summary>
    /// The rest values 1.012 for the hem and 0.97 for the wings are repeated by hand in
    /// SwishingSkirt, so change them together. The lag makes the hair start at about 3.9 and not at
    /// HairFall's 2.8.
    /// </summary>
    static Clip Standing() =>
        new Clip(Idle)
            .Key(Root, Skew, Sway(0, 0.4f, 1))
            .Key(Chest, Rotation, Sway(0, -0.55f, 1))
            .Key(Chest, ScaleY, Spread(IdleLength, 1, 1.012f, 1, 1.012f, 1))
            .Key(Head, Rotation, Sway(Tilt, 1.8f, 1))
            .Key(Hair, Skew, Sway(HairFall, -1.9f, 1, lag: 0.1f))
            .Key(Hem, Skew, Sway(0, 0.3f, 2))
            .Key(Hem, ScaleX, Spread(IdleLength, 1.012f, 1.024f, 1.012f, 1.024f, 1.012f))
            .Key(ArmLeft, Rotation, Spread(IdleLength, 0, -1.5f, 0, -1.1f, 0))
            .Key(ArmRight, Rotation, Spread(IdleLength, 0, 0.6f, 0, 0.6f, 0))
            .Key(Held, Rotation, Sway(0, 1.2f, 2))
            .Fluttering(Sway(0, 2.2f, 3), Sway(0.97f, 0.03f, 3))
            .Blinking((2.1f, BlinkLength), (5.6f, BlinkLength), (5.95f, BlinkLength));

    static Clip ShowingBag() =>
        Gesture("huan baobao2", head: [Tilt, 4, 4, Tilt])
            .Key(ArmLeft, Rotation, Over(0, -8, -7, 0))
            .Key(Held, Rotation, Over(0, -2, 11, 3, 6, 0))
            .Key(Root, Skew, Over(0, -0.6f, 0))
            .Blinking((1.1f, BlinkLength));

    /// <summary>
    /// The eyes are shut from 0.15 to 0.85 s, which covers the head's swing from 5 degrees at 0.35
    /// s to -7 at 0.7 s.
    /// </summary>
    static Clip TossingHair() =>
        Gesture("huan faxing", head: [Tilt, 5, -7, 1, Tilt])
            .Key(Hair, Rotation, Over(0, -1.5f, 2.5f, -2, 1, 0))
            .Key(Hair, ScaleX, Over(1, 1.06f, 1.04f, 1))
            .Key(Chest, Rotation, Over(0, 0.6f, -0.6f, 0))
            .Blinking((0.15f, 0.7f));

    /// <summary>
    /// Root and Hem have five skew keys each, so they fall at the same times, and the hem leans
    /// against the root at each inner one.
    /// </summary>
    static Clip SwishingSkirt() =>
        Gesture("huan lianyiqun2", head: [Tilt, 2, -6, Tilt])
            .Key(Root, Skew, Over(0, -1.1f, 1.1f, -0.4f, 0))
            .Key(Hem, Skew, Over(0, 0.7f, -0.7f, 0.3f, 0))
            .Key(Hem, ScaleX, Over(1.012f, 1.07f, 1.06f, 1.012f))
            .Key(ArmLeft, Rotation, Over(0, -6, -5, 0))
            .Key(Held, Rotation, Over(0, 5, 2, 0))
            .Fluttering(Over(0, 6, -3, 5, 0), Over(0.97f, 0.88f, 1, 0.9f, 0.97f))
            .Blinking((0.5f, 0.4f));

    /// <summary>
    /// Lists of different lengths put their keys at different times: the chest's three ScaleY
    /// values peak at 0.7 s, between the head's inner keys at about 0.47 and 0.93 s.
    /// </summary>
    static Clip ShowingTop() =>
        Gesture("huan shangyi", head: [Tilt, 3.5f, -6, Tilt])
            .Key(Head, Y, Over(0, -4, -3, 0))
            .Key(Chest, Rotation, Over(0, 0.9f, -0.9f, 0))
            .Key(Chest, ScaleY, Over(1, 1.025f, 1))
            .Key(ArmLeft, Rotation, Over(0, -5, -2, 0))
            .Key(ArmRight, Rotation, Over(0, 1, 3, 0))
            .Blinking((0.9f, BlinkLength));

    /// <summary>
    /// The hair skews against each head key, so a turn of 4 gives -3.2. The factor must match
    /// HairFall's: a head list that starts and ends at Tilt then brings the hair back to 2.8.
    /// </summary>
    static Clip Gesture(string name, float[] head) =>
        new Clip(name).Key(Head, Rotation, Over(head)).Key(Hair, Skew, Over([.. head.Select(turn => -0.8f * turn)]));

    /// <summary>
    /// Four values fall at 0, 0.47, 0.93 and 1.4 s. At least two are needed, since Spread divides
    /// by their count less one.
    /// </summary>
    static Keyframe[] Over(params float[] values) => Spread(GestureLength, values);

    /// <summary>A sine wave that fits the idle loop some whole number of times.</summary>
    static Keyframe[] Sway(float middle, float reach, int swings, float lag = 0)
    {
        // This makes 49 keys, both ends included, one each sixth of a second. They trace the curve
        // themselves, hence the linear easing. Two swings first peak at step 6, one second in. The
        // lag is a share of one swing, so 0.1 of a single swing is 0.8 s.
        const int Steps = 48;
        return
        [
            .. from step in Enumerable.Range(0, Steps + 1)
            let share = (float)step / Steps
            select new Keyframe(
                share * IdleLength,
                middle + reach * float.SinPi(2 * (share * swings - lag)),
                Ease.Linear
            ),
        ];
    }

    /// <summary>
    /// The right wing turns by the negated angle but keeps the same span, so the pair moves as
    /// mirror images.
    /// </summary>
    static Clip Fluttering(this Clip clip, Keyframe[] turn, Keyframe[] span) =>
        clip.Key(WingLeft, Rotation, turn)
            .Key(WingRight, Rotation, Opposite(turn))
            .Key(WingLeft, ScaleX, span)
            .Key(WingRight, ScaleX, span);

    static Clip Blinking(this Clip clip, params (float At, float Length)[] blinks)
    {
        // Two keys at one time make the lids snap and not fade, so their order within the pair
        // matters. A blink at 2.1 s goes from 0 to 1 there and back at 2.22 s. Blinks are joined
        // as given, so list them in order of time, without overlap.
        Keyframe[] shut =
        [
            .. blinks.SelectMany(it =>
                new Keyframe[] { (it.At, 0), (it.At, 1), (it.At + it.Length, 1), (it.At + it.Length, 0) }
            ),
        ];
        // The open eyes take the complement, so just one of the two drawings shows at any key.
        return clip.Key(EyesClosed, Alpha, shut)
            .Key(EyesOpen, Alpha, [.. shut.Select(key => key with { Value = 1 - key.Value })]);
    }
}
