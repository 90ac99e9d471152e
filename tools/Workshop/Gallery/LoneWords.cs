namespace LunarCouturier.Workshop;

/// <summary>
/// Finds a text whose last line is a word alone, where the line above could have given it company: its last word and
/// the lone one fit the box together, in no more room than the line above took.
/// </summary>
static class LoneWords
{
    /// <summary>Spares words that overflow, which are a fault of their own, and what a player types.</summary>
    public static bool EndsOnAWordAlone(Label label)
    {
        if (label.Overflows || label.Nearest<TextField>() != null)
            return false;
        if (label.Lines.ToArray() is not [.., var above, var last] || last.Length == 0)
            return false;
        // Between the lines of a long Thai phrase, its words are words; elsewhere a Thai phrase is one.
        var words = above.EndsWith('\u200B') && above.Length > 1 && IsThai(above[^2]) && IsThai(last[0]);
        if (!IsOneWord(last, !words) || IsOneWord(above, !words) || ParagraphEndsBefore(label.PlainText, last))
            return false;
        var company = above[(LastParting(above.TrimEnd().TrimEnd(Blanks), !words) + 1)..] + " " + last;
        var room = Math.Max(label.Width, label.MaxWidth);
        return WidthOf(label, company) <= Math.Min(room, WidthOf(label, above));
    }

    static readonly char[] Blanks = [' ', '\u00A0', '\u200B'];

    static bool IsOneWord(string line, bool holdingThai) => LastParting(line.Trim().Trim(Blanks), holdingThai) < 0;

    /// <summary>
    /// Where the last blank between words stands, or -1. Holding Thai, the zero-width spaces between the words of a
    /// Thai phrase hold it together, as its lines do.
    /// </summary>
    static int LastParting(string line, bool holdingThai)
    {
        var at = line.LastIndexOfAny(Blanks);
        while (holdingThai && at > 0 && at + 1 < line.Length && IsBound(line[at - 1], line[at], line[at + 1]))
            at = line.LastIndexOfAny(Blanks, at - 1);
        return at;
    }

    static bool IsBound(char before, char blank, char after) => blank == '\u200B' && IsThai(before) && IsThai(after);

    static bool IsThai(char letter) => letter is >= '\u0E00' and <= '\u0E7F';

    /// <summary>Whether the writer broke the line before the last one by hand, so no word could move down.</summary>
    static bool ParagraphEndsBefore(string text, string last)
    {
        var start = text.TrimEnd().LastIndexOf(last, StringComparison.Ordinal);
        return start > 0 && text[..start].TrimEnd(Blanks).EndsWith('\n');
    }

    static float WidthOf(Label label, string text) =>
        label.Stage.Typesetter.WidthOnOneLine(text, label.Style) * label.TypeSize / label.Style.Size;
}
