using Newtonsoft.Json.Linq;

namespace LunarCouturier.Tests;

/// <summary>A copy of the server's files that a test may change. Its world has no rivals, unless they are added.</summary>
sealed class EditedContent : IDisposable
{
    public const string Rivals = "rivals.json";

    /// <summary>The server's files without the rival players, for tests that count every row.</summary>
    /// <remarks>Each load context of the tests has its own copy, which goes when the test run ends.</remarks>
    public static readonly string Unpeopled = Lasting();

    readonly string root = Directory.CreateTempSubdirectory("lunar-content-").FullName;

    public EditedContent()
    {
        File.Copy(Content.PathOf("settings.json"), Path.Combine(root, "settings.json"));
        foreach (var file in Directory.GetFiles(Content.PathOf("server"), "*.json", SearchOption.AllDirectories))
            if (Path.GetFileName(file) != Rivals)
                With(Path.GetRelativePath(Content.PathOf("server"), file), File.ReadAllText(file));
    }

    public JourneyOptions Options => Requests.Idle with { ServerContent = root };

    /// <summary>The folder to hand a journey that needs the whole game.</summary>
    public string Root => root;

    public EditedContent With(string file, string text)
    {
        var path = Path.Combine(root, "server", file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    public EditedContent Setting(string key, object value)
    {
        var settings = JObject.Parse(File.ReadAllText(Path.Combine(root, "server", "server.json")));
        settings[key] = JToken.FromObject(value);
        return With("server.json", settings.ToString());
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    static string Lasting()
    {
        var content = new EditedContent();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => content.Dispose();
        return content.root;
    }
}
