using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using SkiaSharp;

namespace LunarCouturier.Engine;

/// <summary>
/// Keeps every SVG document, once parsed, as a Skia picture in a folder. Parsing a large document allocates hundreds of
/// megabytes of objects, and without the store it happened again for every size of a picture, every time a picture came
/// back after the cache had let it go, and in every later game; reading a stored picture allocates almost nothing.
/// </summary>
/// <remarks>
/// A file is named by a digest of its document, so a changed document is parsed afresh, and it begins with a digest of
/// itself, so a damaged or cut-off file is too. The folder is a cache: what cannot be read or written there is parsed.
/// Beside the pictures it keeps their pixels at the sizes that were rasterised, so that a later game only reads them.
/// A game also ships with a folder of the pictures of all its content, made when it was built (see <see cref="Stock"/>),
/// which is read after the cache and never written.
/// </remarks>
public sealed partial class PictureStore
{
    /// <summary>The oldest files go once the folder holds more than this.</summary>
    const long MostBytes = 512L << 20;

    /// <summary>
    /// The oldest pixels go once they take more than this. They are kept apart from the pictures, which cost far more to
    /// make again, so that a game that rasterises many sizes never pushes a parsed picture out.
    /// </summary>
    const long MostPixelBytes = 256L << 20;

    /// <summary>Every game opens a store, and a folder of thousands of files need not be gone through each time.</summary>
    static readonly TimeSpan TidiedFor = TimeSpan.FromHours(1);

    const string TidiedMark = "tidied";

    const string Extension = ".picture";
    const string NoteExtension = ".note";
    const string PixelsExtension = ".pixels";

    readonly string? folder;
    readonly string? shipped;
    readonly Logbook? log;
    readonly Lazy<string> edition = new(Edition);

    /// <summary>The documents being parsed and stored, by digest, each until its picture is stored.</summary>
    readonly ConcurrentDictionary<string, Task> inFlight = new();

    /// <summary>What else decides the pixels of a picture: the code that rasterises it and the library that draws.</summary>
    static readonly string Rasteriser = $"{typeof(PictureStore).Module.ModuleVersionId}\n{SkiaSharpVersion.Native}";
    int warned;
    int parsed;

    /// <summary>Parses every time, and keeps nothing.</summary>
    public static PictureStore None { get; } = new(null, null);

    /// <summary>How many documents this store has parsed, for lack of a picture of them.</summary>
    public int Parsed => parsed;

    /// <summary>Where the pictures that were made when the game was built lie: beside the program.</summary>
    public static string ShippedFolder => Path.Combine(AppContext.BaseDirectory, "pictures");

    /// <param name="folder">Made when first needed.</param>
    /// <param name="shipped">Pictures made before, read where the folder has none; a cache folder is needed too.</param>
    public PictureStore(string? folder, Logbook? log, string? shipped = null)
    {
        (this.folder, this.shipped, this.log) = (folder, shipped == folder ? null : shipped, log);
        if (folder != null)
            Task.Run(Tidy);
    }

    /// <summary>Draws a sprite's document, from the store where it can. Any thread may ask.</summary>
    internal void Draw(Sprite sprite, Func<string> document, Action<SKPicture> draw)
    {
        if (DrewKept(sprite, draw))
            return;
        // A sprite with a recipe is known by it, and its document need not be made while another thread parses it.
        var text = sprite.StoredAs == null ? document() : null;
        var digest = folder == null ? null : sprite.StoredAs ?? DigestOf(text!);
        using var picture =
            digest == null ? Parse(text ?? document()) : StoredOrParsed(digest, () => text ?? document());
        if (digest != null)
            sprite.StoredAs = digest;
        draw(picture);
    }

    /// <summary>
    /// The stored picture of a document, or the document parsed and stored. Two sizes of a sprite are often made at
    /// once, on two workers; the second waits for the first to store its picture, rather than parse it again.
    /// </summary>
    SKPicture StoredOrParsed(string digest, Func<string> document)
    {
        var mine = new TaskCompletionSource();
        while (inFlight.GetOrAdd(digest, mine.Task) is var parsing && parsing != mine.Task)
        {
            parsing.Wait();
            if (Read(digest) is { } parsed)
                return parsed;
        }
        try
        {
            if (Read(digest) is { } stored)
            {
                // The oldest pictures are the first to go, and one that every game draws is never old.
                Touch(PathOf(digest));
                return stored;
            }
            var picture = Parse(document());
            Write(digest, picture);
            return picture;
        }
        finally
        {
            inFlight.TryRemove(digest, out _);
            mine.SetResult();
        }
    }

    SKPicture Parse(string document)
    {
        Interlocked.Increment(ref parsed);
        return SvgPicture.Parse(document);
    }

    /// <summary>
    /// Draws a view of a montage, from the store where the sprite has a recipe. Otherwise it is recorded anew from the
    /// pictures of its parts, which are found here in turn. Any thread may ask.
    /// </summary>
    internal void Compose(Sprite sprite, Func<Shot> shot, Action<SKPicture> draw)
    {
        if (DrewKept(sprite, draw))
            return;
        using var picture = shot().Record(this);
        if (sprite.StoredAs is { } digest)
            Write(digest, picture);
        draw(picture);
    }

    /// <summary>Draws the picture kept for a sprite, found by its recipe or by where it was kept before.</summary>
    bool DrewKept(Sprite sprite, Action<SKPicture> draw)
    {
        if (DocumentOf(sprite) is not { } known || Read(known) is not { } kept)
            return false;
        using (kept)
            draw(kept);
        return true;
    }

    /// <summary>
    /// Where a sprite's document is kept, once that is known. A recipe tells it at once, so that its pixels are found
    /// without its picture being read first.
    /// </summary>
    string? DocumentOf(Sprite sprite)
    {
        if (folder == null)
            return null;
        if (sprite is { StoredAs: null, Recipe: { } recipe, Maker: { } maker })
            sprite.StoredAs = DigestOf(recipe, maker);
        return sprite.StoredAs;
    }

    /// <summary>
    /// A short text that a recipe makes, such as which layers a garment draws on, kept beside the pictures so that a
    /// later game need not make the recipe's whole document to learn it. Any thread may ask.
    /// </summary>
    public string Recall(string recipe, Func<string> make)
    {
        if (folder == null)
            return make();
        var name = DigestOf(recipe, make.Method.Module) + NoteExtension;
        var path = Path.Combine(folder, name);
        recalled?.TryAdd(name, 0);
        if (ReadSealed(path) is { } kept)
            return kept;
        if (shipped != null && ReadSealed(Path.Combine(shipped, name)) is { } made)
            return made;
        var text = make();
        var bytes = Encoding.UTF8.GetBytes(text);
        WriteSealed(path, file => Seal(file, bytes));
        return text;
    }

    /// <summary>
    /// The pixels that a game rasterised for a sprite at a size in pixels, once the store knows the sprite's document.
    /// Any thread may ask.
    /// </summary>
    internal KeptPixels? ReadPixels(Sprite sprite, SKSizeI size)
    {
        if (PixelsPath(sprite, size) is not { } path || !File.Exists(path))
            return null;
        try
        {
            using var data = SKData.Create(path);
            if (
                data == null
                || !IsSealed(data.Span)
                || KeptPixels.Read(data.Span[SHA256.HashSizeInBytes..]) is not { } pixels
            )
                return null;
            Touch(path);
            return pixels;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps the pixels rasterised for a sprite, where the store knows its document. Any thread may ask.</summary>
    internal void KeepPixels(Sprite sprite, SKSizeI size, in KeptPixels pixels)
    {
        if (PixelsPath(sprite, size) is not { } path)
            return;
        var (image, crop, softness, isOpaque) = pixels;
        WriteSealed(
            path,
            file =>
            {
                file.Write(stackalloc byte[SHA256.HashSizeInBytes]);
                var seal = KeptPixels.Write(file, image, crop, softness, isOpaque);
                file.Position = 0;
                file.Write(seal);
            }
        );
    }

    /// <summary>
    /// Where the pixels of a sprite at a size are kept: they follow from its document, how it is framed in the sprite,
    /// and what rasterises it.
    /// </summary>
    string? PixelsPath(Sprite sprite, SKSizeI size) =>
        folder == null || DocumentOf(sprite) is not { } document
            ? null
            : Path.Combine(
                folder,
                DigestOf(
                    $"{document}\n{sprite.IsInked}\n{sprite.Borders != null}\n{size.Width}x{size.Height}\n{Rasteriser}"
                ) + PixelsExtension
            );

    static string? ReadSealed(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            var bytes = File.ReadAllBytes(path);
            return
                bytes.Length >= SHA256.HashSizeInBytes
                && SHA256
                    .HashData(bytes.AsSpan(SHA256.HashSizeInBytes))
                    .AsSpan()
                    .SequenceEqual(bytes.AsSpan(0, SHA256.HashSizeInBytes))
                ? Encoding.UTF8.GetString(bytes.AsSpan(SHA256.HashSizeInBytes))
                : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Stands for the document that a recipe makes in this build: the code that makes it and the content that it reads
    /// are part of the digest, so that a new build or edited content makes the picture anew.
    /// </summary>
    string DigestOf(string recipe, Module maker) => DigestOf($"{edition.Value}\n{maker.ModuleVersionId}\n{recipe}");

    static string DigestOf(string document) =>
        Convert.ToHexStringLower(SHA256.HashData(MemoryMarshal.AsBytes(document.AsSpan())));

    /// <summary>The engine's build and the name, size and time of every file of content.</summary>
    static string Edition()
    {
        var content = new DirectoryInfo(Content.Root);
        var files = content
            .EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file =>
                $"{Path.GetRelativePath(content.FullName, file.FullName)} {file.Length} {file.LastWriteTimeUtc.Ticks}"
            )
            .Order(StringComparer.Ordinal);
        return DigestOf(string.Join('\n', [typeof(PictureStore).Module.ModuleVersionId.ToString(), .. files]));
    }

    string PathOf(string digest) => Path.Combine(folder!, digest + Extension);

    /// <summary>The picture kept in the folder, or else the one shipped.</summary>
    SKPicture? Read(string digest) =>
        ReadAt(PathOf(digest)) ?? (shipped == null ? null : ReadAt(Path.Combine(shipped, digest + Extension)));

    static SKPicture? ReadAt(string path)
    {
        if (!File.Exists(path))
            return null;
        using var data = SKData.Create(path);
        return data != null && IsSealed(data.Span) ? SKPicture.Deserialize(data.Span[SHA256.HashSizeInBytes..]) : null;
    }

    /// <summary>Whether a file begins with a digest of the rest of it, as a whole file that was kept does.</summary>
    static bool IsSealed(ReadOnlySpan<byte> file)
    {
        if (file.Length <= SHA256.HashSizeInBytes)
            return false;
        Span<byte> found = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(file[SHA256.HashSizeInBytes..], found);
        return found.SequenceEqual(file[..SHA256.HashSizeInBytes]);
    }

    bool Write(string digest, SKPicture picture)
    {
        using var data = picture.Serialize();
        return WriteSealed(PathOf(digest), file => Seal(file, data.Span));
    }

    static void Seal(FileStream file, ReadOnlySpan<byte> bytes)
    {
        file.Write(SHA256.HashData(bytes));
        file.Write(bytes);
    }

    /// <summary>
    /// Writes a file beside its place and then moves it there, so that a game stopped halfway leaves no torn file.
    /// </summary>
    /// <param name="write">Writes a digest of the rest of the file, and then the rest.</param>
    bool WriteSealed(string path, Action<FileStream> write)
    {
        var part = $"{path}.{Environment.CurrentManagedThreadId}.part";
        try
        {
            Directory.CreateDirectory(folder!);
            using (var file = File.Create(part))
                write(file);
            File.Move(part, path, overwrite: true);
            return true;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref warned, 1) == 0)
                log?.Warning(
                    $"Pictures cannot be kept in {folder}, and are drawn from their documents: {fault.Message}"
                );
            return false;
        }
        finally
        {
            if (File.Exists(part))
                File.Delete(part);
        }
    }

    static void KeepNewest(IEnumerable<FileInfo> newestFirst, long most)
    {
        var kept = 0L;
        foreach (var file in newestFirst)
        {
            kept += file.Length;
            if (kept > most)
                file.Delete();
        }
    }

    static void Touch(string path)
    {
        try
        {
            // A picture read from the shipped folder has no file here.
            if (File.Exists(path))
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            // A folder that can only be read keeps its pictures as they are.
        }
    }

    /// <summary>
    /// Removes what a game stopped halfway left an hour or more ago, and the oldest pictures and pixels beyond the room
    /// that each may take.
    /// </summary>
    void Tidy()
    {
        try
        {
            var mark = new FileInfo(Path.Combine(folder!, TidiedMark));
            if (!Directory.Exists(folder) || (mark.Exists && DateTime.UtcNow - mark.LastWriteTimeUtc < TidiedFor))
                return;
            File.WriteAllText(mark.FullName, "");
            var directory = new DirectoryInfo(folder);
            // A part that is still young may be another game's, or another thread's, half written.
            foreach (var part in directory.EnumerateFiles("*.part"))
            {
                if (DateTime.UtcNow - part.LastWriteTimeUtc > TidiedFor)
                    part.Delete();
            }
            var files = directory.GetFiles().OrderByDescending(file => file.LastWriteTimeUtc).ToArray();
            KeepNewest(files.Where(file => file.Extension is Extension or NoteExtension), MostBytes);
            KeepNewest(files.Where(file => file.Extension is PixelsExtension), MostPixelBytes);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"The pictures kept in {folder} cannot be tidied: {fault.Message}");
        }
    }
}
