using System.Reflection;
using nietras.SeparatedValues;

namespace LunarCouturier.Game.Tables;

/// <summary>
/// Reads a tab-separated file into rows. The header names the public fields of the row class in their order, and the
/// dictionary enumerates in file order, which matters to every reader that takes the first match.
/// </summary>
static class Table
{
    static readonly SepReaderOptions Format = new(new Sep('\t'))
    {
        HasHeader = false,
        DisableQuotesParsing = true,
        DisableColCountCheck = true,
    };

    /// <summary>Loads content/tables/NAME.tsv, keyed by the number in its first column.</summary>
    public static Dictionary<double, TRow> Load<TRow>(string name)
        where TRow : class, new() => Load<double, TRow>(name);

    public static Dictionary<TKey, TRow> Load<TKey, TRow>(string name)
        where TKey : notnull
        where TRow : class, new() => Read<TKey, TRow>(Content.PathOf($"tables/{name}.tsv"));

    /// <exception cref="ContentException">The file is malformed; the message gives file, line and column.</exception>
    public static Dictionary<TKey, TRow> Read<TKey, TRow>(string path)
        where TKey : notnull
        where TRow : class, new()
    {
        var fields = typeof(TRow).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var rows = new Dictionary<TKey, TRow>();

        using var reader = Format.FromFile(path);
        var cursor = new Cursor(path, reader, fields);
        cursor.ReadHeader();
        while (cursor.MoveNext())
        {
            var row = new TRow();
            cursor.Fill(row);
            var id = (TKey)fields[0].GetValue(row)!;
            if (!rows.TryAdd(id, row))
                throw cursor.Fault(0, $"the id {id} is used twice");
        }
        return rows;
    }

    /// <summary>A place in a file, which can say where it is when something there is wrong.</summary>
    sealed class Cursor(string path, SepReader reader, FieldInfo[] fields)
    {
        int line;

        public bool MoveNext()
        {
            do
            {
                line++;
                if (!reader.MoveNext())
                    return false;
            } while (reader.Current.Span.IsEmpty);
            return true;
        }

        public void ReadHeader()
        {
            if (!MoveNext())
                throw Fault(0, "the header is missing");
            var names = reader.Current;
            for (var column = 0; column < Math.Min(names.ColCount, fields.Length); column++)
            {
                if (!names[column].Span.SequenceEqual(fields[column].Name))
                    throw Fault(column, $"the column is missing; the header has \"{names[column].Span}\" in its place");
            }
            CheckWidth(names.ColCount);
        }

        public void Fill(object row)
        {
            var cells = reader.Current;
            CheckWidth(cells.ColCount);
            for (var column = 0; column < fields.Length; column++)
            {
                try
                {
                    Cell.Store(cells[column].Span, fields[column], row);
                }
                catch (FormatException error)
                {
                    throw Fault(column, error.Message);
                }
            }
        }

        public ContentException Fault(int column, string problem)
        {
            var name = column < fields.Length ? $" ({fields[column].Name})" : "";
            return new($"{path}, line {line}, column {column + 1}{name}: {problem}.");
        }

        void CheckWidth(int width)
        {
            if (width < fields.Length)
                throw Fault(width, "the column is missing");
            if (width > fields.Length)
                throw Fault(fields.Length, "there is a column too many");
        }
    }
}
