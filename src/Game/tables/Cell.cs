using System.Globalization;
using System.Reflection;
using System.Text;

namespace LunarCouturier.Game.Tables;

/// <summary>
/// How a table cell is written. Text stands as it is, never quoted or trimmed, except that a backslash introduces a line
/// break (\n, \r), a tab (\t), a bar (\|) or itself. The entries of an array are joined by bars.
/// </summary>
static class Cell
{
    const char Escape = '\\';
    const char Bar = '|';

    /// <exception cref="FormatException">The cell doesn't suit the field.</exception>
    public static void Store(ReadOnlySpan<char> cell, FieldInfo field, object row)
    {
        var type = field.FieldType;
        if (type == typeof(double))
            field.SetValue(row, Number(cell));
        else if (type == typeof(string))
            field.SetValue(row, Text(cell));
        else if (field.GetValue(row) is string[] entries)
            Fill(entries, cell);
        else
            throw new NotSupportedException($"{field.Name} is not a double, a string or a sized array of strings.");
    }

    static double Number(ReadOnlySpan<char> cell) =>
        double.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? number
            : throw new FormatException($"\"{cell}\" is not a number");

    static string Text(ReadOnlySpan<char> cell)
    {
        if (!cell.Contains(Escape))
            return cell.ToString();
        var text = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
            text.Append(cell[i] == Escape ? Unescape(cell[++i..]) : cell[i]);
        return text.ToString();
    }

    static char Unescape(ReadOnlySpan<char> rest) =>
        rest switch
        {
            ['n', ..] => '\n',
            ['r', ..] => '\r',
            ['t', ..] => '\t',
            [Escape or Bar, ..] => rest[0],
            _ => throw new FormatException(@"a backslash must be followed by n, r, t, | or \"),
        };

    /// <summary>The row class sizes the array; entries that the cell leaves out are empty.</summary>
    static void Fill(string[] entries, ReadOnlySpan<char> cell)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            var length = EntryLength(cell);
            entries[i] = Text(cell[..length]);
            cell = cell[Math.Min(length + 1, cell.Length)..];
        }
        if (!cell.IsEmpty)
            throw new FormatException($"there is room for only {entries.Length} entries");
    }

    static int EntryLength(ReadOnlySpan<char> cell)
    {
        var length = 0;
        while (length < cell.Length && cell[length] != Bar)
            length += cell[length] == Escape ? 2 : 1;
        return Math.Min(length, cell.Length);
    }
}
