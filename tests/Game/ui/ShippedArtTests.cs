/*
 * Checks that the pictures made with the game match what the game draws. A sprite is looked up by
 * its recipe, or by the text of its document where it has none. Each test opens a game, gathers
 * plain texts inside game.Read and compares them outside; DrawnFrame supplies the frame on the
 * stage to both board tests.
 */
namespace LunarCouturier.Tests;

public sealed class ShippedArtTests
{
    [Fact] // A shade has no recipe, so the picture made with the game is found only by its document.
    public void The_pictures_made_with_the_game_hold_every_garment_the_shade_of_a_head_icon_and_what_the_main_screen_draws()
    {
        using var game = Journey.AtHome(12);
        // The groups run in parallel and their order is not kept, so what follows puts the results
        // into sets. ToList makes the work happen inside Read.
        var art = game.Read(() =>
            ShippedPictures.Art(GameApp.Stage.Assets).AsParallel().SelectMany(group => group()).ToList()
        );
        var stocked = art.Select(sprite => sprite.Recipe ?? "").ToHashSet();
        var documents = game.Read(() =>
            art.Where(sprite => sprite is { Recipe: null, Document: not null })
                .Select(sprite => sprite.Document!())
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
        var shade = game.Read(() => GarmentIcon.FaceWash.Montage.Sprites.Select(sprite => sprite.Document!()).ToList());

        // Assert.All passes on an empty list, so each list is first shown to hold something.
        Assert.NotEmpty(garments);
        Assert.All(garments, garment => Assert.Contains($"piece {garment} 0", stocked));
        Assert.NotEmpty(shown);
        Assert.All(shown, recipe => Assert.Contains(recipe, stocked));
        Assert.NotEmpty(shade);
        Assert.All(shade, document => Assert.Contains(document, documents));
    }

    [Fact] // The frame's document has no recipe, so the picture made with the game is found only if it is the same.
    public void A_board_draws_the_frame_that_is_made_from_its_level_file_with_the_game()
    {
        using var game = Journey.OnBoard();
        game.Run(() => MatchScene.This.OnLoadLevelByJson(12, MatchSceneMode.正常关卡)).WaitForPlay();

        // Both sides are documents as text: the first is computed anew from level 12's file, the
        // second is taken from the image on the stage.
        Assert.Equal(
            game.Read(() => BoardOutline.Of(LevelGrid.Load(LevelGrid.PathOf(12))).Document!()),
            game.Read(DrawnFrame)
        );
    }

    [Fact] // The workshop's exhibits play boards of their own, whose frames its build makes from their texts.
    public void Every_board_that_an_exhibit_of_the_match_screen_plays_has_its_frame_made_with_the_workshop()
    {
        var exhibits = Workshop.Exhibit.All.Where(exhibit => exhibit.Name.StartsWith(nameof(MatchScene))).ToList();
        // Filled inside the first exhibit's game, since the outlines are read there, and then
        // reused for the others.
        HashSet<string>? made = null;

        Assert.NotEmpty(exhibits);
        foreach (var exhibit in exhibits)
        {
            using var game = exhibit.Open();
            exhibit.Arrange(game);
            made ??= game.Read(() =>
                Workshop
                    .BoardExhibits.Boards.Select(board => BoardOutline.Of(LevelGrid.Read(board)).Document!())
                    .ToHashSet()
            );
            Assert.Contains(game.Read(DrawnFrame), made);
        }
    }

    /// <summary>
    /// Single throws when no image or more than one has this name, so a board without its frame
    /// fails instead of comparing nothing.
    /// </summary>
    static string DrawnFrame() =>
        GameApp
            .Stage.Root.Subtree()
            .OfType<Image>()
            .Single(image => image.Sprite?.Name == "board outline")
            .Sprite!.Document!();
}
