using System.Collections.Concurrent;

namespace LunarCouturier.Game.Heroine;

/// <summary>What one piece draws on one layer, as a whole SVG document as large as the canvas.</summary>
sealed record PieceSheet(DressLayer Layer, string Svg)
{
    /// <summary>The elements that it draws, without the document around them.</summary>
    public string Content => SvgSheet.ContentOf(Svg);

    public DressBone Bone => Layer.Bone();
}

/// <summary>Turns the recipes of a folder into pictures. Any thread may ask.</summary>
sealed class WardrobeArt(string folder)
{
    /// <summary>The heroine herself, in her underclothes and without a face.</summary>
    public const string Body = "body";

    /// <summary>The folders of recipes that hold pieces of their own.</summary>
    static readonly string[] Groups = ["suits", "extras", "singles"];

    readonly ConcurrentDictionary<string, RecipeFile> files = new();
    readonly Lazy<RecipeFile> kit = new(() => new RecipeFile(FilesIn(Path.Combine(folder, "kit")), null));

    public static WardrobeArt Shipped { get; } = new(Content.PathOf("art/wardrobe"));

    /// <summary>The top left corner of every sheet. The figure stands within 0..600 by 0..1500, y down.</summary>
    public static Vector2 CanvasCorner => new(-150, -100);

    public static Vector2 CanvasSize => new(900, 1600);

    public static Rect Canvas => new(CanvasCorner, CanvasCorner + CanvasSize);

    /// <summary>The sheets of the piece with that resource name, back to front; none when it has no recipe.</summary>
    /// <exception cref="ContentException">The recipe is malformed.</exception>
    public IReadOnlyList<PieceSheet> Draw(string resource) =>
        Find(resource) is { } file ? Easel.Draw(file, resource) : [];

    public bool Has(string resource) => Find(resource) != null;

    /// <summary>The resource names in one recipe file, such as "suits/1000"; none when there is no such file.</summary>
    public IReadOnlyList<string> PiecesIn(string name) => [.. Open(name).SelectMany(file => file.Pieces.Keys)];

    /// <summary>The resource names of every piece that has a recipe, the heroine's own first.</summary>
    public IEnumerable<string> Resources =>
        Groups
            .SelectMany(group => FilesIn(Path.Combine(folder, group)))
            .SelectMany(path => Load(path).Pieces.Keys)
            .Prepend(Body)
            .Distinct()
            .Where(Has);

    RecipeFile? Find(string resource) => Candidates(resource).FirstOrDefault(file => file.Pieces.ContainsKey(resource));

    IEnumerable<RecipeFile> Candidates(string resource)
    {
        if (resource == Body)
            return [kit.Value];
        var singles = FilesIn(Path.Combine(folder, "singles")).Select(Load);
        var family = resource.Split('_')[0];
        return Open($"suits/{family}").Concat(Open($"extras/{family}")).Concat(singles);
    }

    IEnumerable<RecipeFile> Open(string name) =>
        new[] { Path.Combine(folder, name + ".xml") }.Where(File.Exists).Select(Load);

    RecipeFile Load(string path) => files.GetOrAdd(path, _ => new RecipeFile([path], kit.Value));

    static IEnumerable<string> FilesIn(string path) =>
        Directory.Exists(path) ? Directory.GetFiles(path, "*.xml").Order(StringComparer.Ordinal) : [];
}
