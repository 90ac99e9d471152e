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
