using System.Reflection;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>Offers a static method as the painter of a folder of pictures that code puts together.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
sealed class PaintsAttribute(string folder) : System.Attribute
{
    public string Folder => folder;
}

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
    static readonly Lazy<Dictionary<string, Func<string, Sprite?>>> Painters = new(FindPainters);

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
            ? Painters.Value.GetValueOrDefault(path[..cut])?.Invoke(path[(cut + 1)..])
            : null;

    /// <summary>The painters are static methods of static classes, which lie above the kit, so they offer themselves.</summary>
    static Dictionary<string, Func<string, Sprite?>> FindPainters() =>
        (
            from type in typeof(ABManager).Assembly.GetTypes()
            where type is { IsAbstract: true, IsSealed: true }
            from method in type.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            from paints in method.GetCustomAttributes<PaintsAttribute>()
            select (paints.Folder, Paint: method.CreateDelegate<Func<string, Sprite?>>())
        ).ToDictionary(it => it.Folder, it => it.Paint, StringComparer.OrdinalIgnoreCase);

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
