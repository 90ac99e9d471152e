/*
 * Starts one game, finds the cached replies in its data folder and keeps their bytes in memory.
 * Each round then spoils some of them through Spoil, restarts the game on them through Play and
 * lets Checks look for a crash or a halt, with the first fault found going to the findings. The
 * good bytes are written back after each round, so that damage does not pile up.
 */
using System.Net;

namespace LunarCouturier.Workshop;

/// <summary>
/// Spoils the replies that the game keeps in its data folder, either their bytes or their contents signed anew, and
/// starts the game on them. It must go on, with its record whole.
/// </summary>
static class CacheFuzz
{
    public const string Kind = "cache";

    const string DigestSeparator = "|&&|";
    const int OneByteSpoilIn = 3;

    public static void Run(int count, int seed, Findings findings)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random);
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed)).Wait(10);
        // The folder may hold other files too, so only names for which the game finds cache data
        // are taken.
        var keys = game.Read(() =>
            Directory
                .GetFiles(GameApp.Host.DataFolder)
                .Select(path => Path.GetFileName(path))
                .Where(name => Network.instance.GetCacheData(name) != null)
                .ToList()
        );
        if (keys.Count == 0)
        {
            findings.Fault(Kind, "the game kept no replies to spoil");
            return;
        }
        var originals = keys.ToDictionary(key => key, key => File.ReadAllBytes(Path.Combine(game.DataFolder, key)));
        for (var tried = 0; tried < count; )
        {
            // Spoils one to all of the replies, but no more than are left of count, so tried ends
            // exactly there. The query is lazy and must be run only once, as the next line does.
            var round = keys.OrderBy(_ => random.Next()).Take(Math.Min(count - tried, 1 + random.Next(keys.Count)));
            var spoilt = round.Select(key => $"{key} {Spoil(game, key, originals[key], mutator, random)}").ToList();
            tried += spoilt.Count;
            findings.Tried(Kind, spoilt.Count);
            // Taken before the restart, so that Checks.Crash knows where this round's log begins.
            var logged = game.Log.Count;
            var fault = Play(game) ?? Checks.Crash(game, logged) ?? Checks.GoesOn(game);
            if (fault != null)
                findings.Fault(Kind, $"{string.Join("; ", spoilt)}: {fault}");
            // Restores every reply, spoilt or not, since the game may have written to the others
            // meanwhile.
            foreach (var (key, bytes) in originals)
                File.WriteAllBytes(Path.Combine(game.DataFolder, key), bytes);
        }
    }

    static string Spoil(Journey game, string key, byte[] original, Mutator mutator, Random random)
    {
        var path = Path.Combine(game.DataFolder, key);
        var text = System.Text.Encoding.UTF8.GetString(original);
        // About one in three has its raw bytes spoilt, as does any file that does not split into
        // exactly a body and a digest.
        if (random.Next(OneByteSpoilIn) == 0 || text.Split(DigestSeparator) is not [var body, _])
        {
            var (how, bytes) = mutator.Bytes(original);
            File.WriteAllBytes(path, bytes);
            return how;
        }
        var (change, json) = mutator.Json(WebUtility.UrlDecode(body));
        game.Run(() => Network.instance.SaveCache(key, json, sign: true));
        return change;
    }

    /// <summary>Starts the game again on the spoilt files, lets it sign in, and has it look up the next levels.</summary>
    static string? Play(Journey game)
    {
        // An exception becomes the round's fault text, so the remaining rounds still run; only
        // running out of memory ends them.
        try
        {
            game.Restart().Wait(8);
            game.Run(() =>
            {
                for (var level = Checks.Level; level < Checks.Level + 5; level++)
                    MatchScene.GetLevelData(MatchSceneMode.正常关卡, level);
            });
            return null;
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            return $"the game threw {fault.GetType().Name}: {fault.Message}";
        }
    }
}
