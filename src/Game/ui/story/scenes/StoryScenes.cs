using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The scenes of act two, by number: the phone that opens it, then a scene for each step of the story.</summary>
static class StoryScenes
{
    public static Node? Make(int number) =>
        number switch
        {
            0 => new PoltPhone(),
            _ when !SegmentedPoltExc.list.ContainsKey(number) => null,
            <= ChapterScene.LastChapterWithScript => new ChapterScene(number),
            _ => new NewPoltBase(number),
        };
}
