using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The kinds of particles that the board's effects are made of. Each plays as soon as it is added.</summary>
static class Sparks
{
    public static readonly Color Gold = Color.Hex("#ffd970");
    public static readonly Color Rose = Color.Hex("#ff8fc0");
    public static readonly Color Aqua = Color.Hex("#7df5e6");
    public static readonly Color Lilac = Color.Hex("#c4a8ff");

    public static readonly Color[] Starlight = [Color.White, Gold, Color.Hex("#fff6cf")];
    public static readonly Color[] Embers = [Gold, Color.Hex("#ff9d4d"), Rose, Color.White];
    public static readonly Color[] Breeze = [Aqua, Color.White, Rose];
    public static readonly Color[] Rainbow =
    [
        Color.Hex("#ff6b85"),
        Color.Hex("#ffab52"),
        Color.Hex("#ffe95e"),
        Color.Hex("#6cf07e"),
        Color.Hex("#5cc6ff"),
        Color.Hex("#d182ff"),
    ];

    const float Drag = 5;

    /// <summary>Wider flares are enlarged from a small picture: light is soft, and a large one is slow to make.</summary>
    const float LargestFlare = 600;
    const float Enlargement = 3;

    /// <summary>Only small flares add their light. Large ones would wash the board out where they overlap.</summary>
    const float LargestGlare = 300;

    /// <summary>
    /// The widest a flare opens: a little less than the stage, so that a light in the middle of the board fades out
    /// before the sides of the screen rather than ending there in a straight edge.
    /// </summary>
    public const float WidestLight = 1000;

    static readonly Curve Opening = new((0, 0.15f), (1, 1, Ease.OutCubic));
    static readonly Curve OpeningWide = new((0, 0.15f * Enlargement), (1, Enlargement, Ease.OutCubic));
    static readonly Curve Twinkling = new((0, 0.4f), (0.2f, 1), (1, 0.1f));
    static readonly Curve Dwindling = new((0.4f, 1), (1, 0.4f));
    static readonly Curve Billowing = new((0, 0.35f), (0.35f, 1, Ease.OutQuad), (1, 0.5f, Ease.InQuad));
    static readonly Curve Dimming = new((0.25f, 1), (1, 0));

    /// <summary>One picture of light that opens out and dims: a glow, a ring, rays. It opens no wider than the stage.</summary>
    public static Particles Flare(string art, Color color, float diameter, float life, float spin = 0)
    {
        diameter = Math.Min(diameter, WidestLight);
        return new(Art.Get(art))
        {
            Burst = 1,
            Color = color,
            Diameter = diameter > LargestFlare ? diameter / Enlargement : diameter,
            Life = life,
            Spin = spin,
            Growth = diameter > LargestFlare ? OpeningWide : Opening,
            Fade = Dimming,
            Additive = diameter <= LargestGlare,
        };
    }

    /// <summary>Stars thrown outward, which come to rest within the reach.</summary>
    public static Particles Glints(int count, float reach, Color[] palette, float diameter = 44) =>
        new(Art.Get(Fx.Glint))
        {
            Burst = count,
            Palette = palette,
            Diameter = (diameter / 2, diameter),
            Life = (0.4f, 0.75f),
            Speed = (reach * Drag * 0.4f, reach * Drag),
            Drag = Drag,
            Spin = (-160, 160),
            Growth = Twinkling,
        };

    public static Particles Streaks(int count, float reach, Color[] palette) =>
        new(Art.Get(Fx.Streak))
        {
            Burst = count,
            Palette = palette,
            Diameter = (reach * 0.25f, reach * 0.5f),
            Life = (0.25f, 0.42f),
            Radius = reach * 0.2f,
            Speed = (reach * Drag * 0.6f, reach * Drag),
            Drag = Drag,
            FacesDirection = true,
            Fade = Dimming,
        };

    public static Particles Puffs(int count, float reach, float diameter, Color color) =>
        new(Art.Get(Fx.Puff))
        {
            Burst = count,
            Color = color,
            Diameter = (diameter * 0.6f, diameter),
            Life = (0.45f, 0.75f),
            Speed = (reach * Drag * 0.6f, reach * Drag),
            Drag = Drag,
            Gravity = -120,
            Angle = (-30, 30),
            Spin = (-60, 60),
            Growth = Billowing,
        };

    /// <summary>Fragments that leap up and tumble down.</summary>
    public static Particles Debris(int count, float diameter, params Sprite?[] fragments) =>
        new(fragments)
        {
            Burst = count,
            Diameter = (diameter * 0.55f, diameter),
            Life = (0.45f, 0.7f),
            Direction = (-30, 210),
            Radius = (8, 24),
            Speed = (180, 440),
            Drag = 2.5f,
            Gravity = 900,
            Angle = (0, 360),
            Spin = (-400, 400),
            Growth = Dwindling,
        };

    /// <summary>Stars left hanging along the way of whatever carries them.</summary>
    public static Particles Trail(float perSecond, Color[] palette, float diameter = 38) =>
        new(Art.Get(Fx.Glint))
        {
            Rate = perSecond,
            Palette = palette,
            Diameter = (diameter / 2, diameter),
            Life = (0.3f, 0.55f),
            Radius = (0, diameter * 0.6f),
            Speed = (10, 70),
            Spin = (-120, 120),
            Growth = Twinkling,
            Trails = true,
        };

    /// <summary>Smoke or steam left along the way.</summary>
    public static Particles Vapour(float perSecond, float diameter, Color color) =>
        Puffs(0, diameter / 3, diameter, color).Set(it => (it.Rate, it.Trails) = (perSecond, true));

    /// <summary>The small cheer with which a thing lands or appears.</summary>
    public static Particles Twinkle(Color color, Color[] palette) =>
        Flare(Fx.Pop, color, 170, 0.35f).With(Glints(8, 95, palette));

    /// <summary>A fireball with its shock wave, smoke and sparks, reaching so far from its centre.</summary>
    public static Particles Explosion(float reach) =>
        Flare(Fx.Glow, Rose, reach * 2.6f, 0.5f)
            .With(
                Puffs(14, reach * 0.85f, reach * 0.62f, Lilac),
                Puffs(8, reach * 0.5f, reach * 0.55f, Color.Hex("#ffd9b0")),
                Flare(Fx.Blast, Color.White, reach * 1.9f, 0.42f, spin: 50),
                Flare(Fx.Ring, Gold, reach * 2.5f, 0.45f),
                Streaks(16, reach * 1.2f, Embers),
                Glints(20, reach * 1.25f, Embers, 60)
            );

    /// <summary>Waves of colour, one after another, and a sky full of falling stars.</summary>
    public static Particles Fireworks(float reach, Color[] palette) =>
        Streaks(28, reach, palette)
            .With([
                .. palette
                    .Take(3)
                    .Select(
                        (color, i) =>
                            Flare(Fx.Ring, color.WithAlpha(0.8f), reach * 2, 0.6f).Set(it => it.StartDelay = i * 0.08f)
                    ),
            ])
            .With(Glints(60, reach, palette, 76).Set(it => (it.Life, it.Gravity) = ((0.7f, 1.3f), 260)));
}
