namespace LunarCouturier.Tests;

public sealed class StoryFigureTests : IDisposable
{
    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    /// <summary>Every clip that the story plays is there, and every sheet of its figure is drawn and on a bone.</summary>
    [Theory]
    [InlineData(StoryFigure.PutBooks, "idle1")]
    [InlineData(StoryFigure.PutBooks, "idle2")]
    [InlineData(StoryFigure.Kiss, "idle1")]
    [InlineData(StoryFigure.UseProp, "idle1")]
    [InlineData(StoryFigure.Embrace, "idle3")]
    public void A_figure_has_its_clips_and_every_sheet_of_it_is_drawn(string figure, string clip) =>
        game.Run(() =>
        {
            var rig = FigureRigs.Of(figure);

            Assert.Contains(rig.Clips, it => it.Name == clip);
            Assert.All(
                rig.Sheets,
                sheet => Assert.NotNull(DressController.GetRolePolt(FigureRigs.SheetName(figure, sheet.Sheet)))
            );
            Assert.All(rig.Sheets, sheet => Assert.Contains(rig.Bones, bone => bone.Name == sheet.Bone));
        });

    /// <summary>
    /// Beth strains with her eyes open and blinks now and then; once the book is up she is glad, and then she goes on
    /// breathing in her glad face while she waits.
    /// </summary>
    [Fact]
    public void Beth_blinks_while_she_reaches_and_keeps_her_glad_face_after_the_book_is_up()
    {
        game.Run(() =>
            GameManager.UITips.Add(new StoryFigure().Named("beth")).Play(StoryFigure.PutBooks, "idle1", true)
        );
        var seen = new List<(bool Open, bool Shut, bool Strain)>();
        for (var time = 0f; time < 3.6f; time += 0.05f)
            seen.Add(game.Wait(0.05f).Read(() => (Seen("eyes"), Seen("shut"), Seen("strain"))));
        Assert.All(seen, look => Assert.True(look.Open != look.Shut && look.Strain));
        Assert.Contains(seen, look => look.Shut);

        game.Run(() => Beth().Play(StoryFigure.PutBooks, "idle2", false)).Wait(1.5f);
        Assert.Equal(
            (FigureRigs.Still("idle2"), false, true, false),
            game.Read(() => (Beth().Clip, Seen("strain"), Seen("relief"), Seen("book")))
        );

        static StoryFigure Beth() => GameManager.UITips.All<StoryFigure>().Single(it => it.Name == "beth");

        static bool Seen(string sheet) =>
            Beth().All<Node>().Single(it => it.Parent is LayeredImage && it.Name == sheet).PoseAlpha > 0.5f;
    }
}
