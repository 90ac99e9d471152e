using System.Globalization;

namespace LunarCouturier.Game.Stagecraft;

static partial class Kit
{
    /// <summary>The mark at the end of a text that goes on beyond what is shown.</summary>
    public const string MoreToRead = "…";

    /// <summary>
    /// Shows as much of a text as fits in whole lines within a height, ending with "…" where it is cut, so that no line
    /// is shown cut across.
    /// </summary>
    public static void ShowExcerpt(Label label, string text, float height)
    {
        label.Text = text;
        if (label.PreferredSize.Y <= height)
            return;
        var starts = StringInfo.ParseCombiningCharacters(text);
        var (shortest, longest) = (0, starts.Length - 1);
        while (shortest < longest)
        {
            var tried = (shortest + longest + 1) / 2;
            label.Text = Cut(tried);
            if (label.PreferredSize.Y <= height)
                shortest = tried;
            else
                longest = tried - 1;
        }
        label.Text = Cut(shortest);

        string Cut(int elements) => text[..starts[elements]].TrimEnd() + MoreToRead;
    }
}
