namespace LunarCouturier.Game.Heroine;

/// <summary>The heroine's measurements. Her body is drawn from them too, so what is cut to them fits.</summary>
static class Mannequin
{
    public const float Middle = 300;
    public const float Shoulder = 339;
    public const float Armpit = 412;
    public const float Waist = 550;
    public const float Floor = 1445;

    /// <summary>
    /// Her left side from the shoulder down, as cloth falls over it: it bridges the hollows of the leg.
    /// </summary>
    static readonly Contour Side = Contour.Parse(
        "226,339 219,378 226,412 223,448 232,490 246,530 250,552 245,580 229,622 211,700 209,770 "
            + "218,860 229,1000 228,1120 234,1300 234,1500"
    );

    public static Contour Underbust { get; } = Contour.Parse("228,450 244,472 270,478 296,464");

    public static Contour[] TorsoLights { get; } =
    [
        Contour.Parse("268,410 256,432 258,462"),
        Contour.Parse("336,414 328,436 332,460"),
        Contour.Parse("274,490 280,540 268,620"),
    ];

    public static Limb LeftArm { get; } =
        new(
            "226,339 202,356 190,406 183,470 172,540 156,595 146,642 137,682 128,716",
            "231,404 230,410 227,427 219,484 206,550 194,603 177,648 162,688 149,723"
        );

    public static Limb RightArm { get; } =
        new(
            "369,404 370,410 375,429 404,480 435,532! 424,551 412,572 401,592 390,610",
            "374,339 399,355 422,404 450,468 474,535 459,568 438,592 420,610 404,627"
        );

    /// <summary>Her left leg from the waist. The right is its reflection.</summary>
    public static Limb Leg { get; } =
        new(
            "250,550 245,580 229,622 211,700 209,770 219,860 235,960 238,1010 233,1062 229,1120 "
                + "242,1220 254,1302 251,1334 247,1372 239,1410 246,1436",
            "300,550 300,580 300,622 300,700 299,770 297,860 295,960 293,1010 290,1062 291,1120 "
                + "285,1220 282,1302 285,1334 283,1372 283,1410 272,1436"
        );

    public static float HalfWidth(float y) => Middle - Side.AtKnot(Side.KnotAtHeight(y)).X;
}

/// <summary>The left and right edge of a limb, with knots that face each other.</summary>
sealed class Limb(string leftEdge, string rightEdge)
{
    readonly Contour left = Contour.Parse(leftEdge);
    readonly Contour right = Contour.Parse(rightEdge);

    public float ShareAtHeight(float y) => left.KnotAtHeight(y);

    /// <summary>Both edges at a share of the limb, moved apart by the ease of the cloth around it.</summary>
    public (Vector2 Left, Vector2 Right) Section(float share, float ease)
    {
        var (from, to) = (left.AtKnot(share), right.AtKnot(share));
        var outwards = Contour.Unit(to - from) * ease;
        return (from - outwards, to + outwards);
    }
}
