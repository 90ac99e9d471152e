namespace LunarCouturier.Game.Stagecraft;

/// <summary>The colours that buttons, ribbons and bars come in. Mint is for a screen's one main action.</summary>
enum Tone
{
    Mint,
    Violet,
    Rose,
    Amber,
    Sky,
    Crimson,
}

/// <summary>The atelier by moonlight: night violet, gold, rose and pearl.</summary>
static class Palette
{
    public static readonly Color Ink = Color.Hex("#5b2a6b");
    public static readonly Color SoftInk = Color.Hex("#8d6199");
    public static readonly Color Night = Color.Hex("#150f45");
    public static readonly Color Violet = Color.Hex("#5440b0");
    public static readonly Color Gold = Color.Hex("#f8d277");
    public static readonly Color Moonlight = Color.Hex("#fff6cf");
    public static readonly Color Rose = Color.Hex("#e2488a");
    public static readonly Color Blush = Color.Hex("#ff93b8");
    public static readonly Color Mint = Color.Hex("#27ad72");
    public static readonly Color Thread = Color.Hex("#e9b7cf");

    /// <summary>The outline of a button that takes no taps, and of its words.</summary>
    public static readonly Color Idle = Color.Hex("#8a7cc0");

    /// <summary>A pale lilac mist over what is not open yet, which keeps it legible and out of reach.</summary>
    public static readonly Color Frost = Color.Hex("#e4dbf6").WithAlpha(0.6f);
    public static readonly Color Warning = Color.Hex("#e0293f");

    /// <summary>The name of a VIP player wherever players are ranked.</summary>
    public static readonly Color VipName = Color.FromBytes(238, 29, 62);

    public static readonly Color[] Festive = [Gold, Blush, Color.Hex("#86e8ae"), Color.Hex("#7fd8ff"), Color.White];

    static readonly Color[] Outlines =
    [
        .. new[] { "#17754c", "#33257d", "#8c1f52", "#9a5410", "#17509e", "#7a1026" }.Select(Color.Hex),
    ];

    extension(Tone tone)
    {
        /// <summary>The dark shade that outlines things of this tone, and the text upon them.</summary>
        public Color Outline => Outlines[(int)tone];

        public Sprite? Picture(string shape) => Art.Get($"ui/{shape}-{tone.ToString().ToLowerInvariant()}");
    }
}
