namespace LunarCouturier.Tests;

public sealed class ChapterSceneTests : IDisposable
{
    readonly Journey game = Journey.AtHome(30);

    public void Dispose() => game.Dispose();

    const string FoolNoMore = "I tried so hard, and it was all a joke to him. What a fool I was. Well, never again!";

    static PoltData Story => DataMgr.data.plotData;

    static IEnumerable<string> BethWears() => UIPoltPlay._instance!.GetActivePlot()!.All<UIModel>().Single().Shown;

    /// <summary>Whether every face that Beth shows has both eyes open, as the make-up that she wears draws them.</summary>
    static bool LooksOutOfBothEyes() =>
        BethWears()
            .Select(DressPiece.Load)
            .SelectMany(piece => piece?.Sprites ?? [])
            .Where(sheet => sheet.Layer == DressLayer.EyesOpen)
            .All(sheet =>
            {
                // The figure's middle is the middle of the canvas: each eye has a half of it.
                var eyes = sheet.Sprite.ToBitmap(450);
                var (left, right) = (Ink(eyes, 0, eyes.Width / 2), Ink(eyes, eyes.Width / 2, eyes.Width));
                return left > 0 && right > 0 && MathF.Max(left, right) / MathF.Min(left, right) < 1.25f;
            });

    static float Ink(Bitmap picture, int fromX, int toX)
    {
        var ink = 0;
        for (var y = 0; y < picture.Height; y++)
        for (var x = fromX; x < toX; x++)
            ink += picture[x, y].A >= 0.5f ? 1 : 0;
        return ink;
    }

    /// <summary>
    /// The night she finds Kevin with Jessica: the bedroom opens on their embrace, she walks in on it tired, and she
    /// leaves it with her mind made up, saying so with both eyes open, whatever faces her outfit and make-up have.
    /// </summary>
    [Fact]
    public void On_the_night_of_the_break_up_Beth_walks_in_tired_and_ends_resolved()
    {
        game.Run(() =>
            {
                (Story.ep, Story.step, Story.isOver, Story.enumPoly) = (EPolt.第二幕, 3, false, EnumPoly.切换分段剧情);
                UIManager.LoadPanel(UIPanelType.UIPoltPlay, CanvasType.UITips);
                UIPoltPlay.ServerPoltType(false);
            })
            .Wait(5);
        Assert.True(game.Sees("spine"), "The embrace shows as the bedroom appears.");
        game.Wait(2);
        Assert.True(game.Sees("What, what are you two doing?!"), "Beth walks in on it without a tap.");
        Assert.Contains(StoryFaces.Tired, game.Read(BethWears));
        Assert.DoesNotContain(StoryFaces.Resolved, game.Read(BethWears));

        for (var tap = 0; tap < 20 && !game.Sees(FoolNoMore); tap++)
            (game.Sees("select") ? game.Tap("help") : game.Tap(new Vector2(0, 300))).Wait(2.2f);
        Assert.Contains(StoryFaces.Resolved, game.Read(BethWears));
        Assert.True(game.Read(LooksOutOfBothEyes), "Beth winks as she says that she was a fool.");

        game.Tap(new Vector2(0, 300)).Wait(1);
        Assert.Contains(StoryFaces.Resolved, game.Read(BethWears));
        Assert.True(game.Read(LooksOutOfBothEyes), "Beth winks as she resolves to find her true self.");
    }
}
