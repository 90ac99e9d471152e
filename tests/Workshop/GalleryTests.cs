using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public class GalleryTests
{
    static string[] Show(Action<Journey> arrange)
    {
        using var game = Journey.Start(new() { Scene = ShellScene.Bare });
        return game.Read(() => Gallery.Show(game, new("Faulty", "panels", 1, arrange), game.DataFolder, 90));
    }

    [Theory]
    [InlineData("Far too many words for so small a box", "overflows")]
    [InlineData("\U0010FFFD", "missing glyph")]
    public void A_text_that_cannot_be_read_is_a_fault(string text, string fault) =>
        Assert.Contains(fault, Assert.Single(Show(_ => Stagehand.Display(Kit.Text(text, null, 120, 50)))));

    [Fact] // Shrunk to fit, or scaled with what holds it, a text must still be read.
    public void A_text_smaller_than_the_floor_is_a_fault_wherever_its_smallness_comes_from()
    {
        var style = Styles.Ink(34);
        Assert.Empty(Show(_ => Stagehand.Display(Kit.Text("Fits", style, 300, 50))));
        Assert.Contains(
            "design pixels",
            Assert.Single(
                Show(_ => Stagehand.Display(Kit.Text("Small", style with { Size = 24, MinSize = 24 }, 300, 50)))
            )
        );
        Assert.Contains(
            "design pixels",
            Assert.Single(Show(_ => Stagehand.Display(Kit.Text("Scaled", style, 300, 50).Scaled(0.8f))))
        );
    }

    [Fact]
    public void A_missing_picture_is_a_fault() =>
        Assert.Contains("nowhere", Assert.Throws<JourneyException>(() => Show(_ => Kit.Picture("nowhere"))).Message);
}
