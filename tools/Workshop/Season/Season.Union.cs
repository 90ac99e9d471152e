using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

// A union, joined on the first day that the team tab opens, and its competitions.
partial class Season
{
    const string TeamToJoin = "Velvet Hour";

    public int? JoinedOnDay { get; private set; }

    void Union()
    {
        if (JoinedOnDay != null || game.Read(() => data.curLevel) < Balance.UnionTabLevel)
            return;
        BackHome();
        game.Tap("Teams").Wait(1);
        if (game.Sees("Submit"))
            game.Tap("Enter your name").Type("Selene").Tap("Submit");
        game.WaitFor("Union Couture Cats")
            .Tap("Clean")
            .Tap("SearchField")
            .Type(TeamToJoin)
            .Tap("Search")
            .WaitFor($"Union {TeamToJoin}")
            .Tap("View")
            .Wait(0.5f)
            .Tap("Join")
            .WaitFor("My Team");
        game.WaitFor(nameof(UIPanelType.recharge)).Wait(1.1f).Tap("Tap to continue").Wait(1);
        JoinedOnDay = Day;
        game.Tap("Main").Wait(1);
        BackHome();
    }

    /// <summary>The competition icons that the main screen shows to a member, by name.</summary>
    static readonly string[] CompetitionIcons =
    [
        nameof(MainIconType.公会竞赛),
        nameof(MainIconType.疯狂爱消除),
        nameof(MainIconType.公会宝藏),
        nameof(MainIconType.公会助力),
    ];

    /// <summary>Looks in on each running competition, and opens the treasure's chests that the team has reached.</summary>
    void Competitions()
    {
        if (JoinedOnDay == null)
            return;
        foreach (var icon in CompetitionIcons)
        {
            BackHome();
            if (!game.Sees(icon))
                continue;
            game.Tap(icon).Wait(3);
            if (icon == nameof(MainIconType.公会宝藏))
                OpenChests();
            BackHome();
        }
    }

    void OpenChests()
    {
        game.Wait(1);
        var chests = game.Read(() =>
            game
                .Stage.Root.All<ProgressBox>()
                .Where(box => box.Claim.ActiveInHierarchy)
                .Select(box => box.tog.Path)
                .ToList()
        );
        foreach (var chest in chests)
        {
            CloseChestTip();
            game.Tap(game.Read<Node>(() => game.Stage.Root.Subtree().First(node => node.Path == chest))).Wait(1);
            TakeReward(nameof(UIPanelType.UIGuildTreasure));
            CloseChestTip();
        }
    }

    /// <summary>What a chest holds shows in a bubble, until a tap elsewhere.</summary>
    void CloseChestTip()
    {
        if (game.Sees("BoxRewardTip"))
            game.Tap(new Vector2(0, 600)).WaitUntilGone("BoxRewardTip");
    }
}
