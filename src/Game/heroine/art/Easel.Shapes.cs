/*
 * Works out which lines an element is drawn on and how it is painted. Lines reads them from the
 * tag or falls back on the easel's own, and the drawing methods then take the current one through
 * RequiredLine. Plain and Taper build geometry for Shape, which settles fill, stroke and remaining
 * attributes. Paint and Colour read the colour words, with "cloth" resolved from Ground.
 */
using System.Security;

namespace LunarCouturier.Game.Heroine;

partial record Easel
{
    const float OutlineWidth = 1.5f;

    /// <summary>
    /// Fails with a readable message when neither the tag nor a surrounding element has supplied a
    /// line.
    /// </summary>
    Contour RequiredLine => Line ?? throw new FormatException("it needs a line: d, half or on");

    /// <summary>The lines that an element is drawn on, once for each.</summary>
    IEnumerable<Contour?> Lines(RecipeTag tag)
    {
        // Raw path data passes through unparsed. The single null still makes the element be drawn
        // once.
        if (IsVerbatim(tag))
            return [null];
        var lines =
            tag.Text("d") is { } whole ? ParseLines(whole, Contour.Parse)
            : tag.Text("half") is { } half ? ParseLines(half, Contour.ParseHalf)
            : tag.Text("on") is { } edges ? ParseLines(edges, Edge)
            : null;
        // Without a line of its own the tag takes the current one, such as the outline of the
        // cloth around it. With none at all it still yields one null, for elements that need no
        // line.
        return lines?.Select(line => Adjusted(line, tag)) ?? [Line == null ? null : Adjusted(Line, tag)];
    }

    static bool IsVerbatim(RecipeTag tag) =>
        tag.Name == "path" && tag.Text("d") is { } data && Contour.IsPathData(data);

    /// <summary>
    /// Several lines are parted by "|". Each may be the name of a shape in the file or be written
    /// out.
    /// </summary>
    List<Contour> ParseLines(string text, Func<string, Contour> parse) =>
        [.. text.Split('|', StringSplitOptions.TrimEntries).Select(line => parse(File.Shape(line) ?? line))];

    /// <summary>
    /// Edges belong to a Panel, so "on" works just within cloth that was sewn from one.
    /// </summary>
    Contour Edge(string name) =>
        Panel?.Edge(name) ?? throw new FormatException("only a bodice, skirt, sleeve, leg, drape or ruffle has edges");

    /// <summary>
    /// The part is cut out first and then shifted, so its two shares are measured on the unshifted
    /// line.
    /// </summary>
    static Contour Adjusted(Contour line, RecipeTag tag)
    {
        if (tag.Numbers("part") is [var from, var to])
            line = line.Part(from, to);
        return tag.Number("shift", 0) is not 0 and var distance ? line.Shifted(distance) : line;
    }

    /// <summary>
    /// Elements other than paths get no geometry here. Theirs arrives with the remaining attributes
    /// in Shape.
    /// </summary>
    void Plain(RecipeTag tag) =>
        Shape(tag, tag.Name, tag.Name != "path" ? "" : $"d='{(IsVerbatim(tag) ? tag.Text("d") : RequiredLine)}'");

    void Taper(RecipeTag tag) => Shape(tag, "path", $"d='{RequiredLine.Tapered(Widths(tag, 3))}Z'");

    /// <summary>A single width means a stroke that swells to it between two points.</summary>
    static float[] Widths(RecipeTag tag, float fallback)
    {
        var widths = tag.Numbers("w", fallback);
        return widths is [var widest] ? [0, widest, 0] : widths;
    }

    /// <summary>An SVG shape. With "c" it is a lit body outlined in its own tone.</summary>
    void Shape(RecipeTag tag, string element, string geometry)
    {
        var body = tag.Text("c") is { } colour ? Colour(colour) : (Dye?)null;
        // An explicit "fill" wins over the lit body of "c". With neither, "none" is written, since
        // SVG would otherwise fill with black.
        var fill =
            tag.Text("fill") is { } paint ? Paint("fill", paint)
            : body is { } lit ? $"fill='{Lit(lit)}'"
            : "fill='none'";
        var stroke = tag.Text("stroke") is { } ink ? Paint("stroke", ink) : body?.Outline.As("stroke");
        var width = tag.Number("sw", Axis == 0 ? OutlineWidth / 3 : OutlineWidth);
        // Values are escaped because a quote or an ampersand would break the markup. An attribute
        // without a value is left out.
        var rest = tag.Remainder.Select(name =>
            tag.Text(name) is { } value ? $" {name}='{SecurityElement.Escape(value)}'" : ""
        );
        Write($"<{element} {geometry} {fill} {stroke} stroke-width='{width}'{string.Concat(rest)}/>");
    }

    /// <summary>
    /// Runs from light to dark towards the lower right, or the lower left on a mirrored easel.
    /// </summary>
    string Lit(Dye body) =>
        Sheet.Gradient(
            "linearGradient",
            IsMirrored ? "x1='.85' x2='.15' y2='1'" : "x1='.15' x2='.85' y2='1'",
            body + 2,
            body,
            body - 1.6f
        );

    /// <summary>A colour, or several for a gradient: downwards, or as a first word says.</summary>
    string Paint(string property, string text)
    {
        var words = RecipeTag.Words(text);
        // "none" must come before the single word, or it would be parsed as a colour. A lone
        // colour keeps its opacity as an attribute, and "red blue" becomes a gradient from top to
        // bottom.
        var paint = words switch
        {
            ["none"] => "none",
            [_] => null,
            ["across", .. var rest] => Sheet.Gradient("linearGradient", "", Colours(rest)),
            ["round", .. var rest] => Sheet.Gradient("radialGradient", "", Colours(rest)),
            ["ball", .. var rest] => Sheet.Gradient("radialGradient", "cx='.35' cy='.3' r='.75'", Colours(rest)),
            _ => Sheet.Gradient("linearGradient", "x2='0' y2='1'", Colours(words)),
        };
        return paint == null ? Colour(words[0]).As(property) : $"{property}='{paint}'";
    }

    /// <summary>
    /// Ground is asked for on each call, so "cloth-2" darkens whatever cloth surrounds the tag.
    /// </summary>
    Dye Colour(string text) => Dye.Parse(text, name => name == "cloth" ? Ground?.Hex : File.Colour(name));

    Dye[] Colours(string[] words) => [.. words.Select(Colour)];

    /// <summary>
    /// The Z closes the outline. Stroke leaves it out, so its line stays open.
    /// </summary>
    void Fill(Contour outline, Dye colour) => Write($"<path d='{outline.Data(Decimals)}Z' {colour.As("fill")}/>");

    void Stroke(Contour line, Dye colour, float width) =>
        Write($"<path d='{line.Data(Decimals)}' fill='none' {colour.As("stroke")} stroke-width='{width:0.##}'/>");
}
