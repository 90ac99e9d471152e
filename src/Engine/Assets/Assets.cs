using System.Collections.Concurrent;
using System.Xml;

namespace LunarCouturier.Engine;

/// <summary>
/// Finds pictures by name. "ui/moon" is the file ui/moon.svg (or .png), or else the symbol "moon" in the sheet ui.svg.
/// </summary>
/// <param name="pictures">Where parsed pictures are kept for the next time; without it they are parsed each time.</param>
/// <param name="shipped">Where the pictures made when the game was built lie, which are read after those kept.</param>
public sealed class Assets(Logbook log, string folder, string? pictures = null, string? shipped = null)
{
    readonly Dictionary<string, Sprite?> sprites = [];
    readonly ConcurrentDictionary<string, SvgSheet?> sheets = [];

    internal RasterCache Rasters { get; } = new(log, new(pictures, log, shipped));

    /// <summary>Where parsed pictures, and what else their recipes make, are kept from one game to the next.</summary>
    public PictureStore Pictures => Rasters.Pictures;

    /// <summary>A picture that ought to exist. A missing one is logged and gives null, which an image shows as nothing.</summary>
    public Sprite? Sprite(string name)
    {
        var sprite = FindSprite(name);
        if (sprite == null)
            log.Error($"There is no picture \"{name}\".");
        return sprite;
    }

    public Sprite? FindSprite(string name)
    {
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = Load(name);
        return sprite;
    }

    /// <summary>The names of the pictures in a sheet, or in the files of a folder.</summary>
    public IEnumerable<string> NamesIn(string group)
    {
        var path = Path.Combine(folder, group);
        var files = Directory.Exists(path)
            ? Directory.GetFiles(path).Order().Select(Path.GetFileNameWithoutExtension)
            : [];
        return (Sheet(group)?.Symbols ?? []).Concat(files).Select(name => $"{group}/{name}");
    }

    /// <summary>The names of the SVG files of the folder and its own folders, such as "ui" and "match/board".</summary>
    public IEnumerable<string> SheetNames =>
        Directory
            .EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>
    /// The pictures of one SVG file: the file itself, where it is one, and each of its symbols. They are made anew, not
    /// the sprites that <see cref="Sprite"/> gives, so any thread may ask. A file that cannot be read is logged.
    /// </summary>
    public IReadOnlyList<Sprite> SpritesOf(string sheet)
    {
        try
        {
            return Sheet(sheet) is { } file
                ? [.. new[] { file.Whole() }.OfType<Sprite>(), .. file.Symbols.Select(file.Symbol).OfType<Sprite>()]
                : [];
        }
        catch (Exception fault) when (fault is XmlException or FormatException or IOException)
        {
            log.Error($"The pictures of \"{sheet}\" cannot be read: {fault.Message}");
            return [];
        }
    }

    /// <summary>The bytes of pixels that are kept for a screen of some pixels, whether as pictures or as textures.</summary>
    public static long PixelBudgetFor(Vector2 screen) => RasterCache.BudgetFor(screen);

    /// <summary>Frees every rasterised picture. Sprites stay usable, and are rasterised again when next seen.</summary>
    public void ReleasePixels() => Rasters.Clear();

    Sprite? Load(string name)
    {
        try
        {
            var cut = name.LastIndexOf('/');
            return Sheet(name)?.Whole()
                ?? (cut > 0 ? Sheet(name[..cut])?.Symbol(name[(cut + 1)..]) : null)
                ?? Png(name);
        }
        catch (Exception fault) when (fault is XmlException or FormatException or IOException)
        {
            log.Error($"The picture \"{name}\" cannot be read: {fault.Message}");
            return null;
        }
    }

    Sprite? Png(string name) =>
        FileOf(name, ".png") is { } path ? Bitmap.Decode(File.ReadAllBytes(path))?.ToSprite(name) : null;

    SvgSheet? Sheet(string name) =>
        sheets.GetOrAdd(name, _ => FileOf(name, ".svg") is { } path ? new SvgSheet(name, path, Sheet) : null);

    /// <summary>Names can come from saves and servers, so one that leads out of the folder names nothing.</summary>
    string? FileOf(string name, string extension)
    {
        var path = Path.Join(folder, name + extension);
        return !name.Contains("..") && File.Exists(path) ? path : null;
    }
}
