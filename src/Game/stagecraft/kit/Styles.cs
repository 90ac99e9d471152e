namespace LunarCouturier.Game.Stagecraft;

/// <summary>The game's text styles. Every one shrinks to fit its box, since most languages run longer than English.</summary>
static class Styles
{
    const float SmallestSize = 32;

    /// <summary>For dark text on paper.</summary>
    public static readonly TextStyle Heading = Ink(56);

    /// <inheritdoc cref="Heading"/>
    public static readonly TextStyle Body = Ink(44);

    /// <inheritdoc cref="Heading"/>
    public static readonly TextStyle Note = Ink(36) with { Color = Palette.SoftInk };

    /// <summary>For white, outlined text on the night sky, on pictures and on dimmed screens.</summary>
    public static readonly TextStyle Banner = Light(84);

    /// <inheritdoc cref="Banner"/>
    public static readonly TextStyle Bright = Light(46);

    /// <inheritdoc cref="Banner"/>
    public static readonly TextStyle Count = Light(38) with
    {
        Wrap = false,
        Outline = new(Tone.Violet.Outline, 0.125f),
    };

    public static TextStyle Ink(float size) =>
        new()
        {
            Size = size,
            MinSize = Math.Min(SmallestSize, size),
            Color = Palette.Ink,
        };

    public static TextStyle Light(float size, Tone ground = Tone.Violet) =>
        Ink(size) with
        {
            Color = Color.White,
            Outline = new(ground.Outline),
        };

    extension(TextStyle style)
    {
        public TextStyle Left => style with { Align = TextAlign.Left };

        public TextStyle Right => style with { Align = TextAlign.Right };

        /// <summary>For what a player typed, in which a tag is just text.</summary>
        public TextStyle Verbatim => style with { Markup = false };
    }
}
