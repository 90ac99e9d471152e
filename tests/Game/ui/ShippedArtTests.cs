namespace LunarCouturier.Tests;

public sealed class ShippedArtTests : IDisposable
{
    readonly Journey game = Journey.AtHome(12);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_pictures_made_with_the_game_hold_every_garment_and_every_picture_that_the_main_screen_draws()
    {
        var stocked = game.Read(() =>
            ShippedPictures
                .Groups(GameApp.Stage.Assets)
                .AsParallel()
                .SelectMany(group => group())
                .Select(sprite => sprite.Recipe ?? "")
                .ToHashSet()
        );
        var garments = game.Read(() =>
            spineExc.list.Values.Select(row => row.resources).Where(WardrobeArt.Shipped.Has).ToList()
        );
        var shown = game.Read(() =>
            GameApp
                .Stage.Root.Subtree()
                .OfType<Image>()
                .Select(image => image.Sprite)
                .Where(sprite => sprite is { Document: not null })
                .Select(sprite => sprite!.Recipe ?? "")
                .ToList()
        );

        Assert.NotEmpty(garments);
        Assert.All(garments, garment => Assert.Contains($"piece {garment} 0", stocked));
        Assert.NotEmpty(shown);
        Assert.All(shown, recipe => Assert.Contains(recipe, stocked));
    }
}
