using System.Text.Json;
using System.Text.Json.Serialization;

namespace LunarCouturier.LocalServer;

/// <summary>
/// The files under content/server. All but the settings are read when asked for (the calendar when it has changed
/// since), so an edit shows at once, and a damaged one is reported by name and served as if it were missing.
/// </summary>
sealed class ServerContent
{
    static readonly JsonSerializerOptions Strict = new()
    {
        PropertyNameCaseInsensitive = true,
        AllowDuplicateProperties = false,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>Levels from here on, of the hard and super-hard kinds, are the pool that tournaments draw stages from.</summary>
    const int FirstPoolLevel = 101;

    readonly string folder;
    readonly string tables;
    readonly Action<string> report;
    volatile KeptCalendar? calendar;

    public ServerContent(string contentFolder, Action<string> report)
    {
        folder = Path.GetFullPath(Path.Combine(contentFolder, "server"));
        tables = Path.GetFullPath(Path.Combine(contentFolder, "tables"));
        this.report = report;
        Settings = Read<ServerSettings>(Path.Combine(folder, "server.json"));
        if (Settings.Servers is [])
            throw new ServerException("server.json: \"Servers\" names no game server.");
        if (Settings.PasswordIterations < 1)
            throw new ServerException("server.json: \"PasswordIterations\" must be at least 1.");

        var shared = Read<SharedSettings>(Path.Combine(contentFolder, "settings.json"), JsonSerializerOptions.Default);
        GameSignature = new(shared.Server.SigningSalt);
        SdkSignature = new(shared.KorvelSettings?.andAdjustToken ?? "");
        TimeAddend = shared.Server.TimeAddend;
    }

    public ServerSettings Settings { get; }
    public Signature GameSignature { get; }
    public Signature SdkSignature { get; }
    public long TimeAddend { get; }

    /// <summary>
    /// Read again only once the file has changed: a request may look at the calendar several times, and parsing it each
    /// time made most of the server's garbage.
    /// </summary>
    public CalendarEntry[] Calendar
    {
        get
        {
            var file = new FileInfo(Path.Combine(folder, "calendar.json"));
            // The stamp is taken before the file is read, so that a change made meanwhile is read next time.
            var (written, length) = file.Exists ? (file.LastWriteTimeUtc, file.Length) : (default, -1);
            if (calendar is { } kept && kept.Written == written && kept.Length == length)
                return kept.Entries;
            if (TryRead<CalendarEntry[]>(file.FullName) is not { } entries)
                return [];
            calendar = new(written, length, entries);
            return entries;
        }
    }

    public Letter[] Mail => TryRead<Letter[]>(Path.Combine(folder, "mail.json")) ?? [];
    public Letter[] Notices => TryRead<Letter[]>(Path.Combine(folder, "notices.json")) ?? [];

    /// <summary>Without the file the server starts empty.</summary>
    public RivalCast? Rivals =>
        Path.Combine(folder, "rivals.json") is var path && File.Exists(path) ? TryRead<RivalCast>(path) : null;

    /// <summary>A sheet's arrays of rows, unless the client holds them already.</summary>
    public JsonObject Sheet(Call call)
    {
        var held = call.Number("updtime", min: long.MinValue);
        if (Find("sheets", call["code"] + ".json") is not { } path || ReadSheet(path) is not { } arrays)
            return Refuse();
        var sheet = JsonSerializer.SerializeToNode(arrays)!.AsObject();
        var version = VersionOf(sheet.ToJsonString());
        sheet["updtime"] = version;
        return version == held ? Refuse() : Ok(sheet);
    }

    public string? Download(string name) => Find("uploadfiles", name);

    /// <summary>The game's own hard and super-hard levels past the first hundred, by number. None without the table.</summary>
    public int[] StagePool =>
        field ??= Path.Combine(tables, "LevelExc.tsv") is var path && File.Exists(path) ? ReadPool(path) : [];

    static int[] ReadPool(string path)
    {
        var lines = File.ReadAllLines(path);
        var columns = lines[0].Split('\t');
        var (level, kind) = (Array.IndexOf(columns, "level"), Array.IndexOf(columns, "type"));
        return
        [
            .. from line in lines.Skip(1)
            let cells = line.Split('\t')
            where cells.Length > Math.Max(level, kind)
            let number = int.TryParse(cells[level], out var parsed) ? parsed : 0
            where number >= FirstPoolLevel && cells[kind] is "1" or "2"
            select number,
        ];
    }

    public void Check()
    {
        _ = (Calendar, Mail, Notices, Rivals);
        foreach (var file in FilesIn("sheets"))
            ReadSheet(file.FullName);
    }

    Dictionary<string, JsonObject[]>? ReadSheet(string path) => TryRead<Dictionary<string, JsonObject[]>>(path);

    /// <summary>A name from a request is only ever compared with those in the folder, never made into a path.</summary>
    string? Find(string subfolder, string name) => Array.Find(FilesIn(subfolder), file => file.Name == name)?.FullName;

    FileInfo[] FilesIn(string subfolder) =>
        new DirectoryInfo(Path.Combine(folder, subfolder)) is { Exists: true } found ? found.GetFiles() : [];

    T? TryRead<T>(string path)
        where T : class
    {
        try
        {
            return Read<T>(path);
        }
        catch (ServerException damage)
        {
            report(damage.Message);
            return null;
        }
    }

    static T Read<T>(string path, JsonSerializerOptions? rules = null)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllText(path), rules ?? Strict)
                ?? throw new JsonException("It is empty.");
        }
        catch (Exception fault) when (fault is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new ServerException($"{Path.GetFileName(path)} cannot be read: {fault.Message}", fault);
        }
    }

    /// <summary>The calendar as last read, and the size and time of writing of its file then.</summary>
    sealed record KeptCalendar(DateTime Written, long Length, CalendarEntry[] Entries);

    /// <summary>What the server needs of the game's own settings.json.</summary>
    sealed record SharedSettings([property: JsonRequired] WireSettings Server, SdkSettings? KorvelSettings);

    sealed record WireSettings(string SigningSalt, long TimeAddend);

    sealed record SdkSettings(string andAdjustToken);
}
