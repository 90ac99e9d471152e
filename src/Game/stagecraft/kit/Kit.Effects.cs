namespace LunarCouturier.Game.Stagecraft;

partial class Kit
{
    static readonly Curve Twinkle = new((0, 0), (0.4f, 1), (1, 0));

    static readonly Clip Turning = new Clip("idle").Key("", Channel.Rotation, (0, 0), (24, -360, Ease.Linear));
    static readonly Clip Floating = new Clip("idle").Key("", Channel.Y, (0, -7), (1.3f, 7), (2.6f, -7));
    static readonly Clip Pulsing = new Clip("idle").Key("", Channel.Scale, (0, 1), (0.6f, 1.06f), (1.2f, 1));
    static readonly Clip Wiggling = new Clip("idle").Key(
        "",
        Channel.Rotation,
        (0, 0),
        (0.1f, 9),
        (0.24f, -8),
        (0.38f, 5),
        (0.5f, 0),
        (2.2f, 0)
    );

    /// <summary>A panel's centrepiece, floating before turning rays.</summary>
    public static Node Hero(Node subject, float height = 340) =>
        Area(height, height, Rays(height * 1.45f), Sparkles(height * 1.2f, height * 0.9f), subject.Floats());

    public static Node Hero(string picture, float height = 340) => Hero(Picture(picture, height * 0.72f), height);

    public static Image Rays(float side) =>
        Picture("fx/rays", side).Tinted(Palette.Gold.WithAlpha(0.75f)).Idling(Turning);

    public static Image Glow(float side, Color color) => Picture("fx/glow", side).Tinted(color);

    /// <summary>Stars that twinkle all over an area for as long as it is shown.</summary>
    public static Particles Sparkles(float width, float height) =>
        new Particles(Art.Get("fx/sparkle"))
        {
            Rate = 3 + width * height / 60_000,
            Life = (0.8f, 1.4f),
            Diameter = (26, 58),
            Growth = Twinkle,
            Palette = [Palette.Gold, Palette.Moonlight],
        }.Sized(width, height);

    /// <summary>One burst of stars, whenever it is shown or played.</summary>
    public static Particles StarBurst(float radius = 200) =>
        new(Art.Get("fx/sparkle"), Art.Get("fx/star"))
        {
            Burst = 18,
            Speed = (radius * 2, radius * 5),
            Drag = 5,
            Diameter = (20, 48),
            Spin = (-200, 200),
            Palette = [Palette.Gold, Palette.Moonlight, Color.White],
        };

    /// <summary>Confetti thrown up from a point, whenever it is shown or played.</summary>
    public static Particles Confetti() =>
        new(Art.Get("fx/confetti"), Art.Get("fx/curl"), Art.Get("fx/star"))
        {
            Burst = 70,
            Life = (1.6f, 2.4f),
            Direction = (25, 155),
            Speed = (700, 2300),
            Drag = 2.6f,
            Gravity = 520,
            Diameter = (26, 46),
            Angle = (0, 360),
            Spin = (-400, 400),
            Palette = Palette.Festive,
        };

    // Idle motions. They play on top of the node's own place, so layouts and tweens can still move it.
    extension<T>(T node)
        where T : Node
    {
        public T Floats() => node.Idling(Floating);

        public T Pulses() => node.Idling(Pulsing);

        public T Wiggles() => node.Idling(Wiggling);

        public T Idling(Clip clip) => node.With(new Animator(clip) { StartingClip = clip.Name });
    }
}
