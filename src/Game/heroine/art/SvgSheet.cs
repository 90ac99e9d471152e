using System.Text;

namespace LunarCouturier.Game.Heroine;

/// <summary>
/// An SVG document in the making. Equal definitions are written once. A garment's document runs to megabytes, so the
/// large parts are joined by <see cref="Wrap"/> or a builder: an interpolated string would borrow its buffer from the
/// shared pool, which keeps buffers of every size that it has lent, on every thread, for the rest of the game.
/// </summary>
sealed class SvgSheet
{
    readonly Dictionary<string, string> ids = [];
    readonly StringBuilder definitions = new();

    public StringBuilder Body { get; } = new();

    /// <summary>Adds an element to the definitions and gives the reference to it, such as "#d3".</summary>
    public string Define(string element, string attributes, string content = "")
    {
        var rest = $"{attributes}>{content}</{element}>";
        if (ids.TryAdd(rest, $"d{ids.Count}"))
            definitions.Append($"<{element} id='{ids[rest]}' {rest}");
        return "#" + ids[rest];
    }

    /// <summary>A paint that passes evenly through the colours.</summary>
    public string Gradient(string element, string attributes, params Dye[] colours) =>
        Gradient(element, attributes, colours.Select((colour, i) => (i / (colours.Length - 1f), colour)));

    public string Gradient(string element, string attributes, IEnumerable<(float Offset, Dye Colour)> stops)
    {
        var content = stops.Select(stop =>
            $"<stop offset='{stop.Offset:0.###}' stop-color='{stop.Colour.Hex}' "
            + $"stop-opacity='{stop.Colour.Alpha:0.##}'/>"
        );
        return $"url({Define(element, attributes, string.Concat(content))})";
    }

    const string Closing = "</svg>";

    /// <summary>A document that shows a part of the canvas, y down.</summary>
    public static string Document(string content, Rect view) => Wrap(Opening(view), content, Closing);

    /// <summary>This sheet as a whole document, made in one string: a garment's runs to megabytes.</summary>
    public string Document(Rect view)
    {
        const string Start = "<defs>",
            End = "</defs>";
        var opening = Opening(view);
        var length = opening.Length + Start.Length + definitions.Length + End.Length + Body.Length + Closing.Length;
        return string.Create(
            length,
            (opening, definitions, Body),
            static (text, parts) =>
            {
                var (opening, definitions, body) = parts;
                Put(ref text, opening);
                Put(ref text, Start);
                Put(ref text, definitions);
                Put(ref text, End);
                Put(ref text, body);
                Put(ref text, Closing);
            }
        );
    }

    static void Put(ref Span<char> text, ReadOnlySpan<char> part)
    {
        part.CopyTo(text);
        text = text[part.Length..];
    }

    static void Put(ref Span<char> text, StringBuilder part)
    {
        foreach (var chunk in part.GetChunks())
            Put(ref text, chunk.Span);
    }

    /// <summary>The elements of a document, without the element around them.</summary>
    public static string ContentOf(string document) => document[(document.IndexOf('>') + 1)..^Closing.Length];

    static string Opening(Rect view) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{view.Size.X}' height='{view.Size.Y}' "
        + $"viewBox='{view.Min.X} {view.Min.Y} {view.Size.X} {view.Size.Y}' "
        + "stroke-linejoin='round' stroke-linecap='round'>";

    /// <summary>Content between an opening and a closing tag, in a string of just the right length.</summary>
    public static string Wrap(string start, string content, string end) => string.Concat(start, content, end);
}
