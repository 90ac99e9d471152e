namespace LunarCouturier.Workshop;

/// <summary>
/// Spoils the boards that ship with the game and those that the editor keeps in the data folder, and reads them as a
/// level does. A spoilt board must be named with its file, and never crash the reader.
/// </summary>
static class LevelFuzz
{
    public const string Kind = "level";

    const int OneEditorFileIn = 3;

    public static void Run(int count, int seed, Findings findings)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random);
        var boards = Directory.GetFiles(Content.PathOf("levels"), "*.txt");
        using var game = Journey.AtLevel(Checks.Level, Checks.Lenient(seed) with { Scene = Journey.EmptyScene });
        for (var n = 0; n < count; n++)
        {
            var board = boards[random.Next(boards.Length)];
            var good = File.ReadAllText(board);
            findings.Tried(Kind);
            var (how, fault) =
                random.Next(OneEditorFileIn) == 0
                    ? InEditorFolder(game, mutator, Editor(good, random))
                    : ("with its text spoilt", Shipped(board, mutator.Text(good)));
            if (fault != null)
                findings.Fault(Kind, $"{Path.GetFileName(board)} {how}: {fault}");
        }
    }

    static string? Shipped(string board, string spoilt)
    {
        try
        {
            LevelGrid.Read(spoilt, board);
            return null;
        }
        catch (ContentException fault)
        {
            return fault.Message.Contains(board) ? null : $"the message names no file: {fault.Message}";
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            return $"the reader threw {fault.GetType().Name}: {fault.Message}";
        }
    }

    /// <summary>The board as the editor keeps it: its JSON, which is then spoilt.</summary>
    static string Editor(string good, Random random) =>
        random.Next(2) == 0 ? Json.Write(LevelGrid.Read(good)) : LevelFolder.Pack(LevelGrid.Read(good));

    static (string How, string? Fault) InEditorFolder(Journey game, Mutator mutator, string good)
    {
        var (change, spoilt) = good.StartsWith('{') ? mutator.Json(good) : ("spoilt when packed", mutator.Text(good));
        return ($"as the editor keeps it, {change}", Read(game, spoilt));
    }

    static string? Read(Journey game, string spoilt)
    {
        var logged = game.Log.Count;
        try
        {
            game.Run(() =>
            {
                LevelFolder.Write(1, spoilt);
                MatchScene.GetLevelData(MatchSceneMode.编辑器模式, 1);
            });
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            return $"the level threw {fault.GetType().Name}: {fault.Message}";
        }
        return Checks.Crash(game, logged);
    }
}
