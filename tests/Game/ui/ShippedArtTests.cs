namespace LunarCouturier.Tests;

public sealed class ShippedArtTests
{
    [Fact]
    public void The_pictures_made_with_the_game_hold_every_garment_and_every_picture_that_the_main_screen_draws()
    {
        using var game = Journey.AtHome(12);
        var stocked = game.Read(() =>
            ShippedPictures
                .Art(GameApp.Stage.Assets)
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

    [Fact] // A shade has no recipe, so the picture made with the game is found only by its document.
    public void The_pictures_made_with_the_game_hold_the_shade_behind_a_head_garments_icon()
    {
        using var game = Journey.AtHome(12);
        var stocked = game.Read(() =>
            ShippedPictures
                .Art(GameApp.Stage.Assets)
                .AsParallel()
                .SelectMany(group => group())
                .Where(sprite => sprite is { Recipe: null, Document: not null })
                .Select(sprite => sprite.Document!())
                .ToHashSet()
        );
        var shade = game.Read(() => GarmentIcon.FaceWash.Montage.Sprites.Select(sprite => sprite.Document!()).ToList());

        Assert.NotEmpty(shade);
        Assert.All(shade, document => Assert.Contains(document, stocked));
    }

    [Fact] // The frame's document has no recipe, so the picture made with the game is found only if it is the same.
    public void A_board_draws_the_frame_that_is_made_from_its_level_file_with_the_game()
    {
        using var game = Journey.OnBoard();
        game.Run(() => MatchScene.This.OnLoadLevelByJson(12, MatchSceneMode.正常关卡)).WaitForPlay();

        Assert.Equal(
            game.Read(() => BoardOutline.Of(LevelGrid.Load(LevelGrid.PathOf(12))).Document!()),
            game.Read(() =>
                GameApp
                    .Stage.Root.Subtree()
                    .OfType<Image>()
                    .Single(image => image.Sprite?.Name == "board outline")
                    .Sprite!.Document!()
            )
        );
    }

    [Fact] // The workshop's exhibits play boards of their own, whose frames its build makes from their texts.
    public void A_board_played_from_an_exhibits_text_draws_the_frame_that_the_workshop_makes_of_it()
    {
        using var game = Journey.OnBoard();
        Assert.NotEmpty(Workshop.BoardExhibits.Boards);
        foreach (var board in Workshop.BoardExhibits.Boards)
        {
            game.Play(board);
            Assert.Equal(
                game.Read(() => BoardOutline.Of(LevelGrid.Read(board)).Document!()),
                game.Read(() =>
                    GameApp
                        .Stage.Root.Subtree()
                        .OfType<Image>()
                        .Single(image => image.Sprite?.Name == "board outline")
                        .Sprite!.Document!()
                )
            );
        }
    }
}
