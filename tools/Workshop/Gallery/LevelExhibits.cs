namespace LunarCouturier.Workshop;

static class LevelExhibits
{
    /// <summary>There are so many that their pictures are small.</summary>
    const float Scale = 0.45f;

    /// <summary>
    /// Every board, as it stands when its level starts, filled by a chance seeded with its number, so that its picture is
    /// the same whichever share draws it. Played one after another, they would take minutes.
    /// </summary>
    [Exhibit(Section = "levels", Shares = 12)]
    static void Levels(Journey game, Share share)
    {
        LevelFlow.ShowHome(false);
        foreach (var (place, level) in LevelFiles.Numbers.Index())
        {
            if (!share.Takes(place) || LevelFiles.Read(level) is not { } board)
                continue;
            game.Run(() =>
            {
                game.Stage.Random.Reseed(level);
                game.Stage.Whimsy.Reseed(level);
            });
            game.Play(board).Wait(0.6f).Shoot($"{level:0000}", Scale);
        }
    }
}
