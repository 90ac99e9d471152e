using System.Security.Cryptography;
using System.Text;
using LunarCouturier.Game.Net;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace KorvelSDK;

/// <summary>Stands in for a phone's platform. It takes no money, and nothing it is told leaves the machine.</summary>
static partial class StandIn
{
    const int GuestIdLength = 32;
    const long LongestJournal = 1 << 20;

    public static bool IsLoggedIn { get; set; }

    /// <summary>The guest's account. It has a file of its own, so that it outlives a deleted save.</summary>
    public static string GuestId => field ??= ReadGuestId() ?? CreateGuestId();

    /// <summary>Names the install in orders and analytics without giving away the account, which is its own password.</summary>
    public static string InstallId => SignedClient.md5("install:" + GuestId);

    /// <summary>Where events are kept, one JSON object to a line.</summary>
    public static string JournalPath => PathOf("analytics.jsonl");

    static string GuestIdPath => PathOf("guest-id");

    /// <summary>Journals a call that a real platform would pass on to its servers.</summary>
    public static void Note(string call, params object[] arguments) =>
        Journal(new() { ["call"] = call, ["arguments"] = arguments });

    /// <summary>Adds a line to the journal. A full one is kept once, and a disk that refuses loses only the line.</summary>
    public static void Journal(Fields entry)
    {
        entry.Insert(0, "time", Network.instance.GetCurTime());
        DataFile.Try(() =>
        {
            var journal = new FileInfo(JournalPath);
            journal.Directory!.Create();
            if (journal is { Exists: true, Length: > LongestJournal })
                journal.MoveTo(JournalPath + ".old", overwrite: true);
            File.AppendAllText(JournalPath, Json.Write(entry) + "\n");
        });
    }

    static string? ReadGuestId()
    {
        var id = "";
        DataFile.Try(() => id = File.ReadAllText(GuestIdPath).Trim());
        return id.Length == GuestIdLength && id.All(char.IsAsciiHexDigit) ? id : null;
    }

    static string CreateGuestId()
    {
        var id = RandomNumberGenerator.GetHexString(GuestIdLength, lowercase: true);
        if (!DataFile.Try(() => AtomicFile.Write(GuestIdPath, Encoding.ASCII.GetBytes(id))))
            Log.Warning($"The guest account lasts only for this run, because {GuestIdPath} cannot be written.");
        return id;
    }

    static string PathOf(string name) => Path.Combine(GameApp.Host.DataFolder, "platform", name);
}
