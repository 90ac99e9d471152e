/*
 * Loads the top-level elements of one or more XML files into tables by name, all in the
 * constructor. A name may occur once per table across those files, yet may repeat one of the
 * kit's: lookups try the own table first, so the recipe's entry wins. Pieces are not looked up in
 * the kit.
 */
using System.Xml;
using System.Xml.Linq;

namespace LunarCouturier.Game.Heroine;

/// <summary>The pieces, definitions, shapes and colours of a recipe. What it doesn't name, the kit may.</summary>
sealed class RecipeFile
{
    readonly RecipeFile? kit;
    readonly Dictionary<string, XElement> definitions = [];
    readonly Dictionary<string, string> shapes = [];
    readonly Dictionary<string, string> colours = [];

    public RecipeFile(IEnumerable<string> paths, RecipeFile? kit)
    {
        this.kit = kit;
        foreach (var element in paths.SelectMany(path => Read(path).Elements()))
            Add(new RecipeTag(element));
    }

    public OrderedDictionary<string, XElement> Pieces { get; } = [];

    public XElement? Definition(string name) => definitions.GetValueOrDefault(name) ?? kit?.Definition(name);

    public string? Shape(string name) => shapes.GetValueOrDefault(name) ?? kit?.Shape(name);

    public string? Colour(string name) => colours.GetValueOrDefault(name) ?? kit?.Colour(name);

    void Add(RecipeTag tag)
    {
        // Nothing has been read from a palette yet, so Unread lists all its attributes:
        // rose='#f00' is stored as colour "rose".
        var isNew = tag.Name switch
        {
            "piece" => Pieces.TryAdd(tag.Required("id"), tag.Element),
            "def" => definitions.TryAdd(tag.Required("name"), tag.Element),
            "shape" => shapes.TryAdd(tag.Required("name"), tag.Required("d")),
            "palette" => tag.Unread().All(colour => colours.TryAdd(colour, tag.Required(colour))),
            _ => throw tag.Fault("a recipe holds only palette, shape, def and piece"),
        };
        if (!isNew)
            throw tag.Fault("this name is taken");
    }

    static XElement Read(string path)
    {
        try
        {
            // RecipeTag.Fault builds its "file:line" from this line info and base URI.
            return XElement.Load(path, LoadOptions.SetLineInfo | LoadOptions.SetBaseUri);
        }
        catch (XmlException fault)
        {
            throw new ContentException($"{Path.GetFileName(path)}:{fault.LineNumber}: {fault.Message}", fault);
        }
    }
}
