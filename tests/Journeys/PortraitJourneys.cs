using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

/// <summary>Her first portrait stands for her as she is; one that she chose from a suit stays as she chose it.</summary>
public class PortraitJourneys
{
    const string BlondeHair = "2008_hair";

    /// <summary>A portrait that a suit unlocks.</summary>
    const int ChosenPortrait = 2;

    static Journey Blonde(int portrait) =>
        Journey.AtHome(12).Run(() => (data.icon, data.usePlotDressDic) = (portrait, [BlondeHair]));

    static Sprite PostsPortrait(Journey game)
    {
        game.Run(() => DressRoutes.Open(UIPanelType.UIShowPictures)).WaitFor(nameof(UIShowPictures)).Wait(1);
        return game.Read(() =>
            UIManager.Find<UIShowPictures>()!.All<RoleHead>().Single().All<Image>().First(image => image.Clips).Sprite!
        );
    }

    [Fact] // The post of a finished makeover showed the first portrait's brown bob beside her name, blonde as she was.
    public void The_post_shows_her_in_the_hair_of_its_picture_unless_she_chose_a_portrait()
    {
        using var game = Blonde(portrait: 1);
        var golden = StoryCastTests.Golden(PostsPortrait(game));
        Assert.True(golden > 0.15f, $"{golden} of her portrait's top is golden.");

        using var chosen = Blonde(ChosenPortrait);
        Assert.Same(chosen.Read(() => RoleHead.PortraitOf(ChosenPortrait)), PostsPortrait(chosen));
    }

    [Fact] // The board's round portrait wore the new player's brown bob in every level.
    public void The_boards_portrait_wears_her_hair()
    {
        using var game = Blonde(portrait: 1).PlayLevel().Wait(1);
        var ring = game.Read(() => MatchScene.This.touAni.WorldRect);
        var shot = game.Stage.Screenshot();
        var scale = shot.Width / Stage.Size.X;
        var (left, top) = (
            (int)((ring.Min.X + Stage.Size.X / 2) * scale),
            (int)((Stage.Size.Y / 2 - ring.Max.Y) * scale)
        );
        var side = (int)(ring.Size.X * scale);
        // Her hair's crown fills the ring's upper half.
        var golden = StoryCastTests.Golden(shot, (left + side / 4, top + side / 8, side / 2, side / 3));
        Assert.True(golden > 0.3f, $"{golden} of the ring's top is golden.");
    }
}
