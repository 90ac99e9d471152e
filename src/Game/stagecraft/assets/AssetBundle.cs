using System.IO.Compression;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>A set of pictures: one folder of the game's art, or a downloaded archive that takes its place.</summary>
sealed class AssetBundle
{
    readonly Assets pictures;

    /// <summary>The files without their extensions. Each is one picture, or a sheet of many.</summary>
    readonly HashSet<string> files = new(StringComparer.OrdinalIgnoreCase);

    AssetBundle(Assets pictures, string root, string folder)
    {
        this.pictures = pictures;
        var path = Path.Combine(root, folder);
        if (!Directory.Exists(path))
            return;
        foreach (var file in Directory.EnumerateFiles(path, "*", SearchOption.AllDirectories))
            files.Add(Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'));
    }

    public static AssetBundle Shipped(string folder) => new(GameApp.Stage.Assets, Content.PathOf("art"), folder);

    /// <summary>The zip archive of that name in the data folder; null when there is none, or it is damaged.</summary>
    public static AssetBundle? Downloaded(string name)
    {
        var archive = Path.Combine(GameApp.Host.DataFolder, name);
        if (name != Path.GetFileName(name) || !File.Exists(archive))
            return null;
        var unpacked = Path.Combine(GameApp.Host.DataFolder, "bundles", name);
        try
        {
            if (Directory.Exists(unpacked))
                Directory.Delete(unpacked, recursive: true);
            ZipFile.ExtractToDirectory(archive, unpacked);
            return new(new(GameApp.Stage.Log, unpacked), unpacked, "");
        }
        catch (Exception fault) when (fault is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The downloaded bundle {name} cannot be read: {fault.Message}");
            return null;
        }
    }

    /// <summary>The picture at a path below the art folder, in any letter case.</summary>
    public Sprite? Find(string path)
    {
        if (files.TryGetValue(path, out var file))
            return pictures.FindSprite(file);
        var cut = path.LastIndexOf('/');
        if (cut < 0 || !files.TryGetValue(path[..cut], out var sheet))
            return null;
        var name = sheet + path[cut..];
        return pictures.FindSprite(name)
            ?? pictures
                .NamesIn(sheet)
                .Where(it => files.Comparer.Equals(it, name))
                .Select(pictures.FindSprite)
                .FirstOrDefault();
    }
}
