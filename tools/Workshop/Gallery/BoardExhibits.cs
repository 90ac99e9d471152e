/*
 * Shows the match screen in a normal game, close up, in the masters mode and at the moment of
 * winning. The exhibits play one of two levels written here as text, where a grid of cells may
 * have a grid of pieces beside it, row for row.
 */
namespace LunarCouturier.Workshop;

static class BoardExhibits
{
    const string Wide = """
        moves 21
        goal red 24
        goal yellow 18
        goal green 30
        goal blue 12
        cells       pieces
        ##vvvvv##   .........
        #v.....v#   .........
        v.......v   ..|......
        ...#.#...   ....%....
        ....#....   ......*..
        ...#.#...   .@.......
        .........   .........
        #.......#   ....-....
        ##.....##   .........
        ##..#..##   .........
        end
        """;

    const string Small = """
        moves 8
        goal red 15
        cells
        #########
        #########
        ##vv#vv##
        #v..v..v#
        #.......#
        #.......#
        ##.....##
        ###...###
        ####.####
        end
        """;

    /// <summary>The boards that exhibits play from a text of their own, not from a level file.</summary>
    public static IEnumerable<string> Boards => [Wide, Small, GuideExhibits.Board];

    [Exhibit]
    static void MatchScene(Journey game) => game.Play(Wide);

    [Exhibit]
    static void MatchScene_Close(Journey game) => game.Play(Small).Wait(3.1f);

    [Exhibit]
    static void MatchScene_Masters(Journey game) =>
        game.Run(() => DataMgr.data.masterMoves = 37).Play(Wide, MatchSceneMode.大师赛);

    [Exhibit]
    static void MatchScene_Rewards(Journey game) => game.Play(Small).Run(Win).WaitFor("Tap to skip").Wait(2.6f);

    /// <summary>
    /// The type is written out from Game.Match because the exhibit method named MatchScene hides
    /// the short name inside this class.
    /// </summary>
    static void Win() => Game.Match.MatchScene.This.SetWin();
}
