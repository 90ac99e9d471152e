namespace LunarCouturier.Workshop;

static class LevelExhibits
{
    /// <summary>There are so many that their pictures are small.</summary>
    const float Scale = 0.45f;

    [Exhibit(Section = "levels")]
    static void Levels(Journey game)
    {
        LevelFlow.ShowHome(false);
        foreach (var level in LevelFiles.Numbers)
        {
            if (LevelFiles.Read(level) is { } board)
                game.Play(board).Wait(0.6f).Shoot($"{level:0000}", Scale);
        }
    }
}
