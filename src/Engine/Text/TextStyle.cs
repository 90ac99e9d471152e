namespace LunarCouturier.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A rim around every letter. Its width is a share of the type size, so it shrinks with the text.</summary>
public readonly record struct Outline(Color Color, float Width = 0.09f);

/// <summary>How a text looks and how it fits its box. Vary one with <c>with</c>.</summary>
public sealed record TextStyle
{
    public static TextStyle Default { get; } = new();

    public float Size { get; init; } = 40;

    /// <summary>A text too large for its box shrinks, but no further than this. Without it, it keeps its size.</summary>
    public float? MinSize { get; init; }

    public Color Color { get; init; } = Color.White;

    public Outline? Outline { get; init; }

    public TextAlign Align { get; init; } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;

    public bool Wrap { get; init; } = true;

    /// <summary>Whether wrapped lines are made about as long as one another, so that none ends on a word alone.</summary>
    public bool Balance { get; init; } = true;

    /// <summary>Whether colour tags are obeyed. Switch it off for anything a player typed.</summary>
    public bool Markup { get; init; } = true;

    /// <summary>Takes the place of the typesetter's default font.</summary>
    public Font? Font { get; init; }

    /// <summary>How much of a box's spare room lies to the left of the text, and how much above it.</summary>
    internal Vector2 Alignment => new Vector2((int)Align, (int)VerticalAlign) / 2;
}
