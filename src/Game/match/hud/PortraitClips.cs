/*
 * Describes the heroine's portrait as a tree of bones and six clips, one for each mood. AniTou
 * makes its Rig from Bones and All, and hangs each sheet on the bone of the same name, so a name
 * has to agree in all three. The faces lie on top of one another, and a clip shows its own by
 * fading out the others through Showing. AniTou loops Idle, and plays the other clips once before
 * it returns to Idle.
 */
using LunarCouturier.Game.Heroine;
using static LunarCouturier.Engine.Channel;
using static LunarCouturier.Game.Heroine.FigureClips;

namespace LunarCouturier.Game.Match;

/// <summary>The moods of the match screen's portrait. Each face and prop has a bone, by which a clip shows it.</summary>
static class PortraitClips
{
    /// <summary>
    /// AniTou compares the running clip with these names to decide whether a mood may interrupt it,
    /// so each must be the name of a clip in All.
    /// </summary>
    public const string Idle = "idle";
    public const string Winking = "idle2";
    public const string Sleepy = "fankun";
    public const string Nervous = "jinzhang";
    public const string Applauding = "guzhang";
    public const string Excited = "xingfen";

    public const string Backdrop = "backdrop";
    public const string Chest = "chest";
    public const string Head = "head";
    public const string Hair = "hair";

    /// <summary>How much of <see cref="View"/> is seen. The rest is for her to move in.</summary>
    public const float SeenSide = 350;

    const string Left = "left";
    const string Right = "right";

    /// <summary>
    /// With 350 of the 440 units seen, 45 are left on each side, so her sway doesn't bring the edge
    /// of a sheet into the ring.
    /// </summary>
    public static readonly Rect View = Collage.Square(new(300, 222), 440);
    /// <summary>
    /// Each name serves as a bone and, after "mood_", as the resource of its sheet. AniTou stacks
    /// the sheets in this order, the faces under her front hair and the props over it.
    /// </summary>
    public static readonly string[] Faces = ["calm", "blink", "wink", "yawn", "worry", "joy", "thrill"];
    public static readonly string[] Props = [Left, Right, "bubbles", "sweat", "stars", "heart"];

    /// <summary>
    /// What moves the chest also moves the head, and with it the hair and the faces. Bubbles, stars
    /// and heart have no parent and stay where they are while she sways.
    /// </summary>
    public static readonly Bone[] Bones =
    [
        Joint(Backdrop, null, 300, 222),
        Joint(Chest, null, 300, 500),
        Joint(Head, Chest, 300, 275),
        Joint(Hair, Head, 300, 130),
        .. Faces.Select(face => Joint(face, Head, 300, 200)),
        Joint(Left, Chest, 240, 440),
        Joint(Right, Chest, 360, 440),
        Joint("bubbles", null, 360, 240),
        Joint("sweat", Head, 372, 160),
        Joint("stars", null, 300, 222),
        Joint("heart", null, 415, 190),
    ];

    /// <summary>
    /// Two keys at one time make a sudden switch: at 3 seconds calm gives way to blink, and at 3.12
    /// it is back. Nervous trembles by 25 keys that alternate between -2.5 and 2.5. Where a clip
    /// turns the head, it starts and ends at -4, as Idle does, so moods join without a jerk.
    /// </summary>
    public static readonly Clip[] All =
    [
        Showing(Idle, 5, "calm", "blink")
            .Key("calm", Alpha, (3, 1), (3, 0), (3.12f, 0), (3.12f, 1))
            .Key("blink", Alpha, (3, 0), (3, 1), (3.12f, 1), (3.12f, 0))
            .Key(Chest, Y, Spread(5, 0, 4, 0, 4, 0))
            .Key(Head, Rotation, Spread(5, -4, 2, -4)),
        Showing(Winking, 1.3f, "wink", "heart")
            .Key(Head, Rotation, Spread(1.3f, -4, 10, 8, 9, -4))
            .Key("heart", Scale, Spread(1.3f, 0, 1.2f, 0.9f, 1.1f, 0))
            .Key("heart", Y, Spread(1.3f, -20, 24)),
        Showing(Sleepy, 3, "yawn", "bubbles")
            .Key(Head, Rotation, (0, -4), (1.3f, -14), (1.5f, -6), (2.7f, -15), (3, -4))
            .Key(Head, Y, (0, 0), (1.3f, -9), (1.5f, -2), (2.7f, -10), (3, 0))
            .Key(Hair, Rotation, Spread(3, 0, 7, 7, 0))
            .Key("bubbles", Scale, Spread(3, 0.3f, 1, 0.8f, 1.1f)),
        Showing(Nervous, 2, "worry", "sweat", Left, Right)
            .Key(Chest, X, Spread(2, [.. Enumerable.Range(0, 25).Select(i => i % 2 * 5f - 2.5f)]))
            .Key(Head, Y, Spread(2, 0, -7, -7, -7, 0))
            .Key("sweat", Y, Spread(2, 8, -26)),
        Showing(Applauding, 1.5f, "joy", Left, Right)
            .Waving(Spread(1.5f, 20, 0, 20, 0, 20, 0, 20, 0, 20, 0, 20))
            .Key(Head, Rotation, Spread(1.5f, -4, 6, -5, 6, -4)),
        Showing(Excited, 2, "thrill", "stars", Left, Right)
            .Waving(Spread(2, 20, 42, 28, 42, 28, 42, 28, 42, 20))
            .Key(Chest, Y, Spread(2, 0, 18, -3, 18, -3, 18, -3, 12, 0))
            .Key(Hair, ScaleX, Spread(2, 1, 1, 1.08f, 1, 1.08f, 1, 1.08f, 1, 1))
            .Key(Head, Rotation, Spread(2, -4, 7, -7, 7, -4))
            .Key("stars", Scale, Spread(2, 0.7f, 1.05f, 0.92f, 1.05f, 0.92f, 1.05f)),
    ];

    /// <summary>
    /// Takes a point of the picture, with y running down, and turns it into an offset from the
    /// centre of View, with y running up. With the centre at (300, 222), the head's (300, 275)
    /// becomes (0, -53). The offset is from the centre even for a bone with a parent.
    /// </summary>
    static Bone Joint(string name, string? parent, float x, float y) =>
        new(name, parent, new(x - View.Center.X, View.Center.Y - y));

    /// <summary>A clip that hides every face and prop but some.</summary>
    static Clip Showing(string name, float seconds, params string[] shown) =>
        Faces
            .Concat(Props)
            .Except(shown)
            .Aggregate(new Clip(name), (clip, bone) => clip.Key(bone, Alpha, (seconds, 0)));

    /// <summary>
    /// One set of keys drives both hands, the right one through Opposite, so they keep time with
    /// each other.
    /// </summary>
    static Clip Waving(this Clip clip, Keyframe[] apart) =>
        clip.Key(Left, Rotation, apart).Key(Right, Rotation, Opposite(apart));
}
