/*
 * Loads an SVG file into an XML tree once, indexes its elements by id, and hands out sprites whose
 * documents are cut from that tree on request. Whole and Symbol both go through Cut, which checks
 * the frame at once but leaves the document to a function that runs later, perhaps on another
 * thread. That function walks the frame with a fresh Cutting: copying attributes turns up
 * references, and Define resolves each and copies its target in turn, which may lead into other
 * sheets. The tree is only read after loading, so documents can be made from it repeatedly.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace LunarCouturier.Engine;

/// <summary>
/// An SVG file, which is one picture or holds many as symbols. A picture is cut out with just the definitions that it
/// uses: its own file's, those of "palette.svg", or another file's by <c>href="items.svg#coin"</c>.
/// </summary>
sealed partial class SvgSheet
{
    const string Palette = "palette";

    static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    /// <summary>
    /// Dropped when the attributes of a frame or of the root are carried over as styling, since
    /// Document writes a viewBox and a size of its own.
    /// </summary>
    static readonly HashSet<string> FrameAttributes = ["id", "viewBox", "width", "height", "data-slice"];

    readonly string name;
    readonly Func<string, SvgSheet?> open;
    readonly XElement root;
    readonly Dictionary<string, XElement> elements = [];

    public SvgSheet(string name, string path, Func<string, SvgSheet?> open)
    {
        (this.name, this.open) = (name, open);
        root = XElement.Load(path);
        // The root is not among its own descendants, so an id on it cannot be referred to.
        foreach (var element in root.Descendants())
        {
            if (element.Attribute("id") is { Value: var id } && !elements.TryAdd(id, element))
                throw new FormatException($"{name}.svg has the id \"{id}\" twice.");
        }
    }

    public IEnumerable<string> Symbols => elements.Keys.Where(id => elements[id].Name == Svg + "symbol");

    /// <summary>
    /// In "url(#glow)" just "#glow" matches, so the brackets around it survive the replacement. An
    /// href matches from its start, file included: "items.svg#coin" becomes "#d0" as a whole. An
    /// href without a "#" is left as it is.
    /// </summary>
    [GeneratedRegex(@"(?<=url\()#[^)]+|^[\w/-]*(?:\.svg)?#.+")]
    static partial Regex Reference { get; }

    public Sprite? Whole() => root.Attribute("viewBox") == null ? null : Cut(name, root);

    public Sprite? Symbol(string id) =>
        elements.TryGetValue(id, out var symbol) && symbol.Name == Svg + "symbol" ? Cut($"{name}/{id}", symbol) : null;

    static float[]? Numbers(XElement element, string attribute) =>
        element
            .Attribute(attribute)
            ?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(float.Parse)
            .ToArray();

    Sprite Cut(string spriteName, XElement frame)
    {
        if (Numbers(frame, "viewBox") is not [_, _, > 0 and var width, > 0 and var height])
            throw new FormatException("It needs a viewBox of four numbers.");
        var size = new Vector2(width, height);
        // Each call needs its own Cutting, which gathers ids and definitions as it goes. A
        // reference that leads nowhere throws here, when the document is made, and not in Cut.
        Func<string> document = () => new Cutting().Document(this, frame, size);
        return new(
            spriteName,
            size,
            (sprite, canvas, pictures) => Sprite.PaintSvg(canvas, pictures, sprite, document, size)
        )
        {
            Recipe = $"sheet {spriteName}",
            Maker = typeof(SvgSheet).Module,
            Document = document,
            Borders = Numbers(frame, "data-slice") switch
            {
                null => null,
                [var all] => all,
                [var sides, var ends] => new Margins(sides, ends),
                [var left, var top, var right, var bottom] => new Margins(left, top, right, bottom),
                _ => throw new FormatException("Its data-slice needs one, two or four numbers."),
            },
        };
    }

    (SvgSheet Sheet, XElement Element) Resolve(string reference)
    {
        var (file, id) = (reference[..reference.IndexOf('#')], reference[(reference.IndexOf('#') + 1)..]);
        // "items.svg#coin" opens "items" and looks nowhere else. A bare "#coin" is sought in this
        // sheet first, so an id of its own hides the same one in the palette.
        var sheet =
            file != "" ? open(Path.ChangeExtension(file, null))
            : elements.ContainsKey(id) ? this
            : open(Palette);
        return sheet != null && sheet.elements.TryGetValue(id, out var element)
            ? (sheet, element)
            : throw new FormatException($"{name}.svg refers to \"{reference}\", which is not defined.");
    }

    /// <summary>One self-contained document in the making. Definitions get new ids, since two files may share a name.</summary>
    sealed class Cutting
    {
        readonly XElement definitions = new(Svg + "defs");
        /// <summary>
        /// Keyed by the element itself, not its id, so equal ids from two sheets stay apart and an
        /// element used twice is defined once.
        /// </summary>
        readonly Dictionary<XElement, string> ids = [];

        public string Document(SvgSheet sheet, XElement frame, Vector2 size)
        {
            // Definitions directly under the frame are skipped, as Define brings in those that are
            // used. This query runs while the group below is built, and fills the definitions as
            // it does.
            var content = frame
                .Elements()
                .Where(element => element.Name != Svg + "defs")
                .Select(element => Copy(sheet, element));
            var picture = new XElement(Svg + "g", Style(sheet, frame), content);
            XAttribute[] box =
            [
                new("viewBox", frame.Attribute("viewBox")!.Value),
                new("width", size.X),
                new("height", size.Y),
            ];
            return new XElement(Svg + "svg", box, Style(sheet, sheet.root), definitions, picture).ToString(
                SaveOptions.DisableFormatting
            );
        }

        IEnumerable<XAttribute> Style(SvgSheet sheet, XElement element) =>
            Attributes(sheet, element).Where(attribute => !FrameAttributes.Contains(attribute.Name.LocalName));

        /// <summary>
        /// Child elements and attributes are carried over, but text and comments are not.
        /// </summary>
        XElement Copy(SvgSheet sheet, XElement element) =>
            new(element.Name, Attributes(sheet, element), element.Elements().Select(child => Copy(sheet, child)));

        IEnumerable<XAttribute> Attributes(SvgSheet sheet, XElement element)
        {
            foreach (var attribute in element.Attributes().Where(it => it.Name != "id" && !it.IsNamespaceDeclaration))
            {
                // The check must come before the pattern, which would also match a plain colour
                // such as "#ff0000" and try to resolve it.
                var refers = attribute.Name.LocalName == "href" || attribute.Value.Contains("url(");
                yield return refers
                    ? new(attribute.Name, Reference.Replace(attribute.Value, match => Define(sheet, match.Value)))
                    : new(attribute);
            }
        }

        string Define(SvgSheet from, string reference)
        {
            var (sheet, element) = from.Resolve(reference);
            if (!ids.TryGetValue(element, out var id))
            {
                // The id is noted before the copy is made, so that definitions that refer to each
                // other, or to themselves, find it and stop instead of recursing for ever.
                ids[element] = id = $"d{ids.Count}";
                // Copied with the sheet it was found in, so that its own references are resolved
                // from there.
                var copy = Copy(sheet, element);
                copy.SetAttributeValue("id", id);
                definitions.Add(copy);
            }
            return "#" + id;
        }
    }
}
