using LunarCouturier.Game.Match;
using static LunarCouturier.Tests.Requests;

namespace LunarCouturier.Tests;

public class LevelUploadTests
{
    [Fact] // From another machine nothing is taken at all: see the hostile requests.
    public void The_editor_uploads_the_largest_real_level_but_nothing_much_larger()
    {
        using var game = Player("Ada");
        var largest = Directory
            .GetFiles(Content.PathOf("levels"), "*.txt")
            .Select(Board)
            .OfType<string>()
            .MaxBy(board => board.Length)!;

        Assert.Equal(
            [1, -1],
            new[] { largest, new string(' ', 4 * largest.Length) }.Select(board => Upload(game, board))
        );
        Assert.Equal(largest, game.Get(reply => Net.LoadLevel("7", reply))["data"]!["leveldata"]!.ToString());
    }

    /// <summary>
    /// A level's board as the editor sends it. Another test lays a damaged level in the folder for a moment, which is no
    /// real level.
    /// </summary>
    static string? Board(string path)
    {
        try
        {
            return Json.Write(LevelGrid.Load(path));
        }
        catch (ContentException)
        {
            return null;
        }
    }

    static int Upload(Journey game, string board) =>
        game.Ask(reply =>
            Net.SaveLevel("7", board, new Dictionary<string, string> { ["levelnum"] = "7" }, reply)
        ).Reply.Code;
}
