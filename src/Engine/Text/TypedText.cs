using System.Globalization;

namespace LunarCouturier.Engine;

/// <summary>A text being edited. Its caret only ever stands between whole characters, marks included.</summary>
readonly record struct TypedText(string Text, int Caret)
{
    int Previous => Caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(Text[..Caret])[^1];

    int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public TypedText Left() => this with { Caret = Previous };

    public TypedText Right() => this with { Caret = Next };

    public TypedText Backspace() => new(Text[..Previous] + Text[Caret..], Previous);

    public TypedText Delete() => new(Text[..Caret] + Text[Next..], Caret);

    /// <summary>Inserts as many whole characters as keep the text's length within the limit.</summary>
    public TypedText Insert(string typed, int limit = int.MaxValue)
    {
        var room = Math.Max(0, limit - Text.Length);
        if (typed.Length > room)
            typed = typed[..StringInfo.ParseCombiningCharacters(typed).Last(start => start <= room)];
        return new(Text.Insert(Caret, typed), Caret + typed.Length);
    }
}
