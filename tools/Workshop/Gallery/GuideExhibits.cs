/*
 * Arranges the game for pictures of its lessons and tips. The tips leave one screen showing, which
 * Gallery.Show then pictures, while the lessons walk through their steps and shoot each one
 * themselves.
 */
namespace LunarCouturier.Workshop;

static class GuideExhibits
{
    const string Section = "tutorials";

    [Exhibit(Section = Section)]
    static void Tutorial(Journey game) => ShootSteps(game, Tutorials.ByLevel.Keys);

    [Exhibit(Section = Section)]
    static void Introduction(Journey game) => ShootSteps(game, Introductions.ByLevel.Keys);

    [Exhibit(Section = Section, Level = 7)]
    static void Tip_ChooseBoosters(Journey game) => game.OfferLevel();

    [Exhibit(Section = Section)]
    static void Tip_UseBoosters(Journey game) => game.Run(() => DataMgr.data.failcount = 2).OfferLevel();

    /// <summary>
    /// A small fixed board, written as text, for the tip about tools.
    /// </summary>
    internal const string Board =
        "moves 4\ngoal red 20\ncells\nvvvvvvv\n.......\n.......\n.......\n.......\n.......\nend";

    [Exhibit(Section = Section)]
    static void Tip_UseTools(Journey game)
    {
        game.PlayLevel();
        game.Play(Board);
        DataMgr.data.failcount = 2;
        game.MakeHintedMove();
    }

    /// <summary>The handbook's lesson, which leads through a suit's page and the boutique to the catalogue's styles.</summary>
    [Exhibit(Section = Section)]
    static void Lesson_Wardrobe(Journey game)
    {
        DataMgr.data.uiDataState = new();
        game.SkipPopUps().Tap("Wardrobe").WaitFor(nameof(UIGuideinfo));
        // Ends when a tap has closed the guide's panel, so the number of pictures follows the
        // lesson's length.
        for (var step = 1; game.Sees(nameof(UIGuideinfo)); step++)
            game.Wait(1.5f).Shoot($"Lesson_Wardrobe_{step}").Tap(Vector2.Zero).Wait(0.5f);
    }

    /// <summary>
    /// Starts each level's lesson in turn within one game and shoots it until no guide is left.
    /// Steps count from 1 for each level, so level 7 begins with Level_0007_Guide_1.
    /// </summary>
    static void ShootSteps(Journey game, IEnumerable<int> levels)
    {
        game.PlayLevel();
        foreach (var level in levels)
        {
            game.StartLesson(level);
            for (var step = 1; GuideSteps.IsGuiding(); step++)
                game.Wait(0.9f).Shoot($"Level_{level:0000}_Guide_{step}").FollowGuide();
        }
    }
}
