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

    [Fact]
    public void A_missing_picture_is_a_fault() =>
        Assert.Contains("nowhere", Assert.Throws<JourneyException>(() => Show(_ => Kit.Picture("nowhere"))).Message);
}
