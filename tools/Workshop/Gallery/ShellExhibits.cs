/*
 * Puts tips, pop-ups, chests and small widgets on the stage with set data and photographs them
 * through the journey. The methods marked as exhibits are the entry points; the recharge ones
 * share Present, which fills, shoots and removes the pop-up, and Widgets builds its timed icons
 * with Icon. Widgets also writes to the global player data, before its counters are built and
 * again between its pictures. Widgets_Languages takes no picture itself and leaves its card on
 * display.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

static class ShellExhibits
{
    [Exhibit]
    static void UIGameTips(Journey game)
    {
        UIManager.LoadTipe(TextId.AdNotReady);
        game.Wait(0.5f).Shoot("UIGameTips").Wait(2);
        UIManager.LoadTipe(TextId.DressStyleNotMet);
        game.Wait(0.5f).Shoot("UIGameTips_Long");
    }

    [Exhibit]
    static void Recharge_Lists(Journey game)
    {
        // Each reward is an id and a count joined by a star, with semicolons between. The lists
        // hold 1, 5 and 12 rewards, and that number names the picture, so a new list needs a
        // length of its own.
        string[] lists =
        [
            "10000*300",
            "10000*50;10001*2000;10002*135;10003*2;110001*1",
            "10004*1;10006*2;10007*3;10008*1;10009*1;10010*2;10016*1;20002*30;30002*1;30003*5;60000*12;1*40",
        ];
        foreach (var rewards in lists.Select(ShowItemInfo.Parse))
            Present(game, $"Recharge_{rewards.Count}", popUp => popUp.SetTitleActive(TextId.Rewards).SetInfo(rewards));
    }

    [Exhibit]
    static void Recharge_Wardrobe(Journey game)
    {
        // First throws when no row has quality A and a positive attribute2.
        var garment = spineExc.list.Values.First(row => row is { quality: "A", attribute2: > 0 });
        Present(game, "Recharge_Garment", popUp => popUp.SetInfo(garment.icon));
        Present(game, "Recharge_Background", popUp => popUp.SetInfo(BgIconConfig.list[2]));
        Present(
            game,
            "Recharge_Frame",
            popUp => popUp.SetIconInfo("2").SetInfo(ShowItemInfo.Parse("30000*1;110002*1"))
        );
    }

    [Exhibit]
    static void Chest(Journey game)
    {
        string[] items = ["10000", "10001", "10002", "10003", "10004", "10006", "10007", "10008", "10009"];
        int[] counts = [1, 2, 5, 9];
        // Zip stops at the shorter side, so a colour beyond the fourth would get no picture. The
        // counts grow from the first item alone to all nine.
        foreach (var (colour, count) in Enum.GetValues<AniBoxType>().Zip(counts))
        {
            // Ids are compared as text, which agrees with their order as numbers only while they
            // have equally many digits. Those before the rocket come 120 at a time, the rest in
            // twos.
            var chest = AniBox.Show(
                colour,
                items.Take(count).ToDictionary(id => id, id => id.CompareTo(ItemId.Rocket) < 0 ? 120 : 2)
            );
            game.Wait(0.7f)
                .Shoot($"Chest_{(int)colour}_Shut")
                .Tap(Vector2.Zero)
                .Wait(2)
                .Shoot($"Chest_{(int)colour}_Open");
            // Destroyed before the next turn of the loop, so that no open chest is left in the
            // next colour's picture.
            chest.Destroy();
        }
    }

    [Exhibit]
    static void Waiting(Journey game)
    {
        Stagehand.Display(new DownTime());
        game.Wait(1.5f).Shoot("Waiting");
    }

    [Exhibit]
    static void Widgets(Journey game)
    {
        var now = Utility.Interface.GetTime();
        (DataMgr.data.diamonds, DataMgr.data.coin) = (100, 123456);
        (DataMgr.data.curPhysical, DataMgr.data.recoverPhysicalTime) = (3, now + 2700);
        // The gold counter is kept in a variable because it stands in the row and is also the end
        // point of the burst.
        var (gold, bar) = (new Gold(), new UISlider(700) { sc1 = 100 });
        var burst = new GoldEffect { endGO = gold, goldCount = 8 }.Sized(260);
        Stagehand.Display(
            Kit.Column(
                90,
                Kit.Row(24, new Physical(), gold, new Diamond(withBadge: true)),
                Kit.Row(
                    60,
                    new RoleHead(),
                    new RoleHead().Set(head => head.SetSelect(1, 1)).Set(head => head.SetCountDown(604800)),
                    new HeadIconItem(1),
                    new HeadIconItem(2).Set(item => item.imgLock.Active = true)
                ),
                Kit.Row(
                    60,
                    Icon(MainIconType.签到, 90061),
                    Icon(MainIconType.通行证, 3725),
                    Icon(MainIconType.转盘, 0)
                ),
                bar,
                burst,
                new DragImage([.. GameApp.Stage.Assets.NamesIn("items").Take(6).Select(Art.Get)])
            )
        );
        bar.SetSlderWide(65);
        game.Wait(1.5f);
        // Changed only after the counters have stood for a while at 100, and followed by a
        // refresh, so the picture has a new balance to show.
        DataMgr.data.diamonds = 150;
        UIManager.RefreshMoney();
        burst.Play();
        // Counted from the start of the burst: a longer or shorter wait catches it at another
        // moment.
        game.Wait(0.62f).Shoot("Widgets");
        // Set after the first picture, which therefore still shows the limited state.
        DataMgr.data.infinitePhysical = now + 3700;
        game.Wait(1).Shoot("Widgets_Unlimited");
    }

    [Exhibit]
    static void Widgets_Languages(Journey game)
    {
        LanagueCtroller.instace.SetLanagueType(OpenLanageType.userLanague);
        Stagehand.Display(Kit.Card(Kit.Column(12, [.. LanagueCtroller.Offered.Select(type => new LanagueItem(type))])));
    }

    /// <summary>
    /// Zero seconds left hides the tip. The calls above cover 90061, a day, an hour, a minute and a
    /// second; 3725, an hour, two minutes and five seconds; and 0.
    /// </summary>
    static MainIcon Icon(MainIconType kind, long secondsLeft)
    {
        var icon = new MainIcon();
        icon.SetIcon(kind);
        icon.SetTimeOut(secondsLeft);
        icon.SetTipVisible(secondsLeft > 0);
        icon.slider.Value = 0.6f;
        return icon;
    }

    /// <summary>
    /// The pop-up is removed after its picture because an exhibit calls this several times in a
    /// row, each time with other contents.
    /// </summary>
    static void Present(Journey game, string picture, Action<Recharge> fill)
    {
        fill(Recharge.Shared());
        game.Wait(3).Shoot(picture);
        UIManager.RemovePanel(UIPanelType.recharge);
    }
}
