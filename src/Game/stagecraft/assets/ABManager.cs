using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// Finds pictures and templates by a path-like name. "Assets/Image/Item/moon" and "Image/Item/moon" are both the file
/// art/Image/Item/moon.svg, or the symbol "moon" of the sheet art/Image/Item.svg.
/// </summary>
static class ABManager
{
    const string ProjectFolder = "Assets/";

    /// <summary>The folder of the art that each of the game's own bundles holds.</summary>
    static readonly Dictionary<string, string> Shipped = new() { ["abspine"] = "Assdata", ["icon"] = "Image" };

    /// <summary>Folders whose pictures are put together by code, such as "Image/SpineImage", with who does it.</summary>
    static readonly Dictionary<string, Func<string, Sprite?>> Painters = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Image/SpineImage"] = WardrobePictures.Garment,
        ["Image/SuitImage"] = WardrobePictures.Suit,
        ["Image/head/head"] = WardrobePictures.Portrait,
        ["Image/head/头像"] = WardrobePictures.Frame,
        ["Image/_WardrobeBG"] = WardrobePictures.Background,
        ["Image/BackGround/Icon"] = WardrobePictures.BackgroundIcon,
        ["Image/_RolePlot"] = StoryCast.Picture,
    };

    static readonly OrderedDictionary<string, AssetBundle> DicAssetBundle = [];

    public static void LoadShippedBundles()
    {
        foreach (var name in Shipped.Keys)
            LoadAssetBundle(name);
    }

    /// <summary>Loads a bundle once. A downloaded copy wins over the game's own.</summary>
    public static AssetBundle? LoadAssetBundle(string name)
    {
        if (DicAssetBundle.TryGetValue(name, out var bundle))
            return bundle;
        bundle =
            AssetBundle.Downloaded(name)
            ?? (Shipped.TryGetValue(name, out var folder) ? AssetBundle.Shipped(folder) : null);
        return bundle == null ? null : DicAssetBundle[name] = bundle;
    }

    public static void UnLoadResource(string bundleName) => DicAssetBundle.Remove(bundleName);

    /// <summary>A <see cref="Sprite"/>, or a new <see cref="Node"/> from a template; null when there is none.</summary>
    public static T? LoadResource<T>(string name)
        where T : class
    {
        var found = (typeof(T) == typeof(Sprite) ? (object?)FindPicture(name) : MakeNode(name)) as T;
        if (found == null)
            Log.Warning($"There is no {typeof(T).Name} \"{name}\".");
        return found;
    }

    /// <summary>Looks in one bundle only.</summary>
    public static T? LoadResource<T>(string name, string bundleName)
        where T : class => LoadAssetBundle(bundleName)?.Find(PathOf(name, ".png")) as T;

    /// <summary>
    /// A picture that may well not exist. The bundle loaded last comes first, and a full project path never falls back
    /// on art outside the bundles.
    /// </summary>
    public static Sprite? FindPicture(string name)
    {
        var path = PathOf(name, ".png");
        return DicAssetBundle.Values.Reverse().Select(bundle => bundle.Find(path)).FirstOrDefault(it => it != null)
            ?? Paint(path)
            ?? (name.StartsWith(ProjectFolder) ? null : GameApp.Stage.Assets.FindSprite(path));
    }

    static Sprite? Paint(string path) =>
        path.LastIndexOf('/') is > 0 and var cut
            ? Painters.GetValueOrDefault(path[..cut])?.Invoke(path[(cut + 1)..])
            : null;

    static Node? MakeNode(string name) =>
        PathOf(name, ".prefab") is var path && GameApp.Stage.Templates.Contains(path)
            ? GameApp.Stage.Templates.Make(path)
            : null;

    static string PathOf(string name, string extension)
    {
        const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;
        var start = name.StartsWith(ProjectFolder, AnyCase) ? ProjectFolder.Length : 0;
        return name[start..^(name.EndsWith(extension, AnyCase) ? extension.Length : 0)];
    }
}
