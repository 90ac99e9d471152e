namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// What a label says: a text id, which follows the player's language, or a string as it stands. With an id, the string
/// is written straight after its text, as a label's colon is.
/// </summary>
readonly record struct Words(int? Id, string Literal = "")
{
    public static implicit operator Words(int textId) => new(textId);

    public static implicit operator Words(string text) => new(null, text);

    public override string ToString() => Id is { } id ? Utility.GetLanguage(id) + Literal : Literal;
}

/// <summary>A label that looks its text id up again whenever it is shown, unless it was given a text since.</summary>
class Caption : Label
{
    Words words;
    string lookedUp = "";

    public Caption(Words words, TextStyle style)
        : base("", style) => Words = words;

    public Words Words
    {
        set => Text = lookedUp = (words = value).ToString();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (Text == lookedUp)
            Words = words;
    }
}

/// <summary>
/// A caption that keeps its words on one line while they fit there at a size it may shrink to, and wraps only beyond
/// that: a line broken for want of a few pixels leaves a lone word beneath, as "Награды / X3" did.
/// </summary>
sealed class OneLineCaption(Words words, TextStyle style, float smallestOnOneLine) : Caption(words, style)
{
    /// <summary>The least size at which the words keep to one line; below it they wrap.</summary>
    public float SmallestOnOneLine { get; set; } = smallestOnOneLine;

    /// <summary>The style as it was last given, before this chose to wrap or not, and the style that it chose.</summary>
    TextStyle given = style;
    TextStyle? chosen;

    protected override void OnLayout()
    {
        if (Style != chosen)
            given = Style;
        var floor = Math.Max(SmallestOnOneLine, given.MinSize ?? given.Size);
        var oneLine = Kit.SmallestWidth(Text, given with { MinSize = floor }) <= Width;
        Style = chosen = oneLine ? given with { Wrap = false, MinSize = floor } : given;
        base.OnLayout();
    }
}
