using System.Collections.Concurrent;
using System.Reflection;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace LunarCouturier.Engine;

/// <summary>What stocking a folder with pictures did, sprite by sprite.</summary>
/// <param name="Parsed">Sprites whose documents were parsed.</param>
/// <param name="Copied">Sprites whose documents had been parsed for another sprite, or for the same in another build.</param>
/// <param name="Kept">Sprites whose pictures were there already.</param>
public readonly record struct Stocked(int Parsed, int Copied, int Kept);

public sealed partial class PictureStore
{
    /// <summary>While the store is stocked, the notes that were recalled, which stay in its folder.</summary>
    ConcurrentDictionary<string, byte>? recalled;

    /// <summary>The list of a stocked folder: the parser that made it, then each picture with the digest of its document.</summary>
    const string StockList = "stock";

    /// <summary>
    /// What decides a picture besides its document: the code that parses it, and the libraries that parse and record.
    /// Unlike the engine's build, it stays the same while the rest of the engine changes.
    /// </summary>
    static string Parser =>
        string.Join(
            ' ',
            typeof(PictureStore)
                .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
                .Single(attribute => attribute.Key == "PictureParser")
                .Value,
            typeof(SKSvg).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion,
            SkiaSharpVersion.Native
        );

    /// <summary>
    /// Stores the picture of every sprite drawn from a document, under the name by which a game asks for it, so that
    /// the folder can ship with the game. A picture that is there already stays, a document parsed for an earlier build
    /// is copied rather than parsed again, unless the parser has changed since; whatever else the folder held goes.
    /// </summary>
    /// <param name="groups">Each makes sprites that are best made together, such as the layers of one garment.</param>
    public Stocked Stock(IEnumerable<Func<IEnumerable<Sprite>>> groups, int parallel)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Directory.CreateDirectory(folder);
        recalled = [];
        var listPath = Path.Combine(folder, StockList);
        var earlier = ReadStockList(listPath);
        var byDocument = earlier
            .GroupBy(entry => entry.Value)
            .ToDictionary(group => group.Key, group => group.First().Key);
        var stock = new ConcurrentDictionary<string, string>();
        int parsed = 0,
            copied = 0,
            kept = 0;
        Parallel.ForEach(
            Partitioner.Create(groups, EnumerablePartitionerOptions.NoBuffering),
            new ParallelOptions { MaxDegreeOfParallelism = parallel },
            group =>
            {
                foreach (var sprite in group())
                {
                    if (sprite.Document is not { } document)
                        continue;
                    var name = DocumentOf(sprite);
                    if (name != null && earlier.TryGetValue(name, out var known) && File.Exists(PathOf(name)))
                    {
                        stock[name] = known;
                        Interlocked.Increment(ref kept);
                        continue;
                    }
                    if (Made(sprite, document) is not { } text)
                        continue;
                    var digest = DigestOf(text);
                    name ??= digest;
                    // Many sprites can draw one document, such as the frames of boards of one shape.
                    if (!stock.TryAdd(name, digest))
                        continue;
                    if (earlier.GetValueOrDefault(name) == digest && File.Exists(PathOf(name)))
                        Interlocked.Increment(ref kept);
                    else if (byDocument.TryGetValue(digest, out var other) && Copy(other, name))
                        Interlocked.Increment(ref copied);
                    else if (ParseOf(sprite, text) is { } picture)
                    {
                        using (picture)
                        {
                            if (!Write(name, picture))
                                throw new IOException($"The picture of {sprite} cannot be written in {folder}.");
                        }
                        Interlocked.Increment(ref parsed);
                    }
                    else
                        stock.TryRemove(name, out _);
                }
            }
        );
        foreach (var file in new DirectoryInfo(folder).EnumerateFiles())
        {
            var name = Path.GetFileNameWithoutExtension(file.Name);
            var isStale = file.Extension switch
            {
                Extension => !stock.ContainsKey(name),
                NoteExtension => !recalled.ContainsKey(file.Name),
                PixelsExtension => true,
                _ => false,
            };
            if (isStale)
                file.Delete();
        }
        recalled = null;
        File.WriteAllLines(listPath, [Parser, .. stock.Select(entry => $"{entry.Key} {entry.Value}").Order()]);
        return new(parsed, copied, kept);
    }

    /// <summary>
    /// The pictures of the last stock by name, with the digests of their documents; none if the parser has changed. A
    /// line that is not a name and a digest, as a list cut short leaves, is passed over, and its picture made again.
    /// </summary>
    Dictionary<string, string> ReadStockList(string path)
    {
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        if (lines is not [var parser, .. var entries] || parser != Parser)
        {
            foreach (var file in Directory.EnumerateFiles(folder!, "*" + Extension))
                File.Delete(file);
            return [];
        }
        var known = new Dictionary<string, string>();
        foreach (var line in entries)
            if (line.Split(' ') is [var name, var digest])
                known.TryAdd(name, digest);
        return known;
    }

    /// <summary>A sprite's document; none, and a line in the log, where its content is at fault.</summary>
    string? Made(Sprite sprite, Func<string> document)
    {
        try
        {
            return document();
        }
        catch (Exception fault) when (fault is ContentException or FormatException or XmlException or IOException)
        {
            log?.Error($"The picture \"{sprite}\" cannot be made: {fault.Message}");
            return null;
        }
    }

    /// <summary>The picture of a sprite's document; none, and a line in the log, for a document that is not a picture.</summary>
    SKPicture? ParseOf(Sprite sprite, string document)
    {
        try
        {
            return Parse(document);
        }
        catch (Exception fault) when (fault is FormatException or XmlException)
        {
            log?.Error($"The picture \"{sprite}\" cannot be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>Gives a picture of the last stock a new name, as well as its own.</summary>
    bool Copy(string from, string to) =>
        from != to
        && File.Exists(PathOf(from))
        && WriteSealed(
            PathOf(to),
            file =>
            {
                using var picture = File.OpenRead(PathOf(from));
                picture.CopyTo(file);
            }
        );
}
