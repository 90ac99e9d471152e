/*
 * Stages the panels a player meets before, during and after a level, one method to a scene. A
 * scene writes what state it needs through Player or DataMgr, then brings its panel up either by
 * playing there, with calls such as OfferLevel, PlayLevel and RunOutOfMoves, or directly with
 * Open. What a panel reads on loading has to be in place before that. Scenes that need certain
 * moments call Shoot themselves; the others end with their panel left up.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

static class LevelFlowExhibits
{
    static PlayerData Player => DataMgr.data;

    [Exhibit]
    static void UIBattleReady(Journey game)
    {
        // OfferLevel is given no level, so the save must stand on one of the wanted kind before
        // the call.
        Reach(LevelKind.Normal);
        (Player.streakCount, Player.beginShengShi) = (2, 0);
        game.OfferLevel().Tap("rocket");
    }

    [Exhibit(Level = 3)]
    static void UIBattleReady_Newcomer(Journey game) => game.OfferLevel();

    [Exhibit]
    static void UIBattleReady_BoosterTip(Journey game)
    {
        Player.failcount = 1;
        game.OfferLevel();
    }

    [Exhibit]
    static void UIBattleReady_Hard(Journey game)
    {
        Reach(LevelKind.Hard);
        DataMgr.RewardFromItemID(ItemId.UnlimitedBomb, 45, "");
        game.OfferLevel().Wait(1).Shoot("UIBattleReady_Hard").Tap("power").Wait(1).Shoot("UIBattleReady_Tip");
    }

    [Exhibit]
    static void UIBattleReady_SuperHardVip(Journey game)
    {
        Reach(LevelKind.SuperHard);
        (Player.getVip, Player.streakCount) = (true, 5);
        DataMgr.RewardFromItemID(ItemId.DoubleBuff, 30, "");
        game.OfferLevel();
    }

    [Exhibit]
    static void UIBattleReady_Endless(Journey game)
    {
        Player.curLevel = SampleSave.LastLevel + 1;
        game.OfferLevel();
    }

    [Exhibit]
    static void UIBonus(Journey game)
    {
        Reach(LevelKind.Bonus);
        game.OfferLevel();
    }

    [Exhibit(Level = 10)]
    static void UIBonus_Coins(Journey game) => game.OfferLevel();

    [Exhibit]
    static void UIToLevelLoad(Journey game)
    {
        var cover = Open<UIToLevelLoad>();
        // The type is written out because the bare name, in an expression, means the method around
        // this loop; as Open's type argument it still means the panel. Lessons count from 0 and
        // pictures from 1.
        for (var lesson = 0; lesson < Game.Ui.UIToLevelLoad.Lessons.Length; lesson++)
        {
            cover.Teach(lesson);
            game.Wait(0.6f).Shoot($"UIToLevelLoad_{lesson + 1}");
        }
    }

    /// <summary>
    /// Two moments of one showing: the first picture comes 0.9 seconds after the panel appears, the
    /// second at about 1.55. Changing the first wait moves both.
    /// </summary>
    [Exhibit]
    static void UILevelTargets(Journey game) =>
        game.OfferLevel()
            .Tap("Play")
            .WaitFor("UILevelTargets")
            .Wait(0.9f)
            .Shoot("UILevelTargets")
            .Wait(0.65f)
            .Shoot("UILevelTargets_Flight");

    [Exhibit]
    static void UILevelSetting(Journey game) => game.PlayLevel().Tap("Gear").Tap("Vibration");

    [Exhibit]
    static void UIQuit(Journey game) => game.PlayLevel().Tap("Gear").Tap("Quit");

    [Exhibit]
    static void UIBuyProp(Journey game) => Open<UIBuyProp>().SetInfo(MatchFunTool.垂直消除, null);

    [Exhibit]
    static void UIBuyProp_Vip(Journey game)
    {
        Player.getVip = true;
        Open<UIBuyProp>().SetInfo(Prop.ColorBall, null);
    }

    [Exhibit(Level = 8)]
    static void UIUnLock(Journey game) => Open<UIUnLock>();

    [Exhibit]
    static void UIWinSpine(Journey game) =>
        game.PlayLevel().Run(() => MatchScene.This.SetWin()).WaitFor("UIWinSpine").Wait(1.2f).Shoot("UIWinSpine");

    [Exhibit]
    static void UILevelWin(Journey game) => game.PlayLevel().WinLevel().Wait(2);

    /// <summary>
    /// The coin bonus level's win, with the coins of a purse collected on the board, doubled by its video, with the
    /// fivefold offer beside the badge.
    /// </summary>
    [Exhibit(Level = 10)]
    static void UILevelWin_Bonus(Journey game)
    {
        Player.isNoTipsDisabelAds = true;
        // Single throws unless exactly one goal counts up, so the scene depends on the goals of
        // level 10. The button is found by its translated text, so the tap follows the language in
        // use.
        game.PlayLevel()
            .Run(() => MatchScene.This.targets.Single(goal => goal.isCountUp).Count = 36)
            .WinLevel()
            .Wait(1.5f)
            .Tap(Utility.GetLanguage(TextId.Claim) + "X2");
        game.Wait(3.5f).Tap("Collect").Wait(2);
    }

    [Exhibit(Level = 3)]
    static void UILevelWin_Newcomer(Journey game) => game.PlayLevel().WinLevel();

    [Exhibit]
    static void UILevelWin_Vip(Journey game)
    {
        (Player.getVip, Player.isFashionPassAdvanced) = (true, true);
        OpenActivities(game).PlayLevel().WinLevel().Wait(2);
    }

    /// <summary>After the VIP offer's video: the win doubled, with its badge and the day's count of those videos.</summary>
    [Exhibit(Level = 15)]
    static void UILevelWin_VipVideo(Journey game)
    {
        (Player.isNoTipsVip, Player.isNoTipsDisabelAds) = (false, true);
        game.PlayLevel().WinLevel().Tap("Home").WaitFor(nameof(UIVip)).Tap("btnWatchAds").Tap("Collect");
        // The picture is of the win behind the offer, so the offer must be gone before the last
        // wait.
        game.WaitUntilGone(nameof(UIVip)).Wait(2);
    }

    [Exhibit(Level = 20)]
    static void UIDiamondReward(Journey game) =>
        game.PlayLevel()
            .Run(() => MatchScene.This.targets.Single(goal => goal.isCountUp).Count = 96)
            .WinLevel()
            .Wait(2)
            .Shoot("UILevelWin_More")
            .Tap("Continue")
            .Wait(1)
            .Shoot("UIDiamondReward");

    [Exhibit]
    static void UIPrize(Journey game)
    {
        Open<UIPrize>().SetInfo(ToolInfo.Of(MatchFunTool.随机重排), () => { });
        game.Wait(0.5f).Shoot("UIPrize_Closed").Wait(2.5f).Shoot("UIPrize");
    }

    [Exhibit(Level = 44)]
    static void UIDrawCards(Journey game)
    {
        // AddTempData is handed over to take the draw, and the short wait below gives it time
        // before the cards are opened.
        DataMgr.GetDrawCard(DrawCardCtroller.singleton.AddTempData);
        game.Wait(0.2f).PlayLevel();
        Open<UIDrawCards>();
        game.Wait(1).Shoot("UIDrawCards_Faces").Wait(3).Tap(nameof(ItemDrawCard)).Wait(1.5f).Shoot("UIDrawCards");
    }

    [Exhibit]
    static void UILevelFail(Journey game) =>
        game.PlayLevel().Run(() => MatchScene.This.SetLose()).WaitFor("UILevelFail").Wait(0.8f).Shoot("UILevelFail");

    [Exhibit]
    static void UILevelContinueAds(Journey game) => game.PlayLevel().RunOutOfMoves();

    [Exhibit]
    static void UILevelContinue(Journey game)
    {
        // The level starts before the two DataMgr values are set, so they hold when the moves run
        // out, whatever starting a level does to them.
        game.PlayLevel();
        (DataMgr.isLookAds, DataMgr.levelBuyStemp) = (true, 1);
        game.RunOutOfMoves();
    }

    [Exhibit]
    static void UILevelContinue_Vip(Journey game)
    {
        Player.getVip = true;
        game.PlayLevel().RunOutOfMoves();
    }

    [Exhibit]
    static void UILevelStreakTarget(Journey game)
    {
        Player.streakCount = 3;
        game.PlayLevel().RunOutOfMoves().Tap("Close");
    }

    [Exhibit]
    static void UILevelAgain(Journey game) => game.PlayLevel().LoseLevel();

    [Exhibit]
    static void UIAddStep(Journey game)
    {
        Player.addStepProp = 2;
        game.PlayLevel();
        Open<UIAddStep>();
        game.Wait(1).Shoot("UIAddStep").Tap(nameof(PillButton)).Wait(0.7f).Shoot("UIAddStep_Turning");
    }

    [Exhibit]
    static void UIStreakReward(Journey game) => Open<UIStreakReward>();

    [Exhibit]
    static void UIAddStepTips(Journey game) => Open<UIAddStepTips>();

    [Exhibit]
    static void UIGetCoin(Journey game) => Open<UIGetCoin>();

    [Exhibit]
    static void UIBuyMaterials(Journey game) => Open<UIBuyMaterials>();

    [Exhibit]
    static void UICoinNotEnough(Journey game) => Open<UICoinNotEnough>();

    [Exhibit]
    static void UIRecPhysical(Journey game)
    {
        SpendLives(3);
        ReceiveLives("Mira", "Colette");
        Open<UIRecPhysical>();
    }

    [Exhibit]
    static void UIFressPhysical(Journey game)
    {
        SpendLives(3);
        ReceiveLives("Mira", "Colette", "星野", "Odile", "Juniper");
        Open<UIFressPhysical>();
    }

    [Exhibit]
    static void UIFressPhysical_Empty(Journey game) => Open<UIFressPhysical>();

    [Exhibit]
    static void UILevelVipGift(Journey game)
    {
        for (var pack = 0; pack < DataMgr.Surprises.Count; pack++)
        {
            Open<UILevelVipGift>().SetGift(pack);
            game.Wait(1).Shoot($"UILevelVipGift_{pack + 1}");
        }
    }

    [Exhibit]
    static void UIMasterOpen(Journey game)
    {
        OpenActivities(game);
        Open<UIMasterOpen>();
    }

    [Exhibit]
    static void UIMasterReady(Journey game)
    {
        EnterTournament(game);
        Open<UIMasterReady>();
    }

    [Exhibit]
    static void UIMasterRank(Journey game)
    {
        EnterTournament(game);
        var panel = Open<UIMasterRank>();
        game.Wait(1).Shoot("UIMasterRank_Empty");
        panel.CreatItem(Standings());
        game.Wait(0.2f).Shoot("UIMasterRank").Tap(game.Matches("box").First()).Wait(0.5f).Shoot("UIMasterRank_Chest");
        // The tap at the zero point puts away what the chest's tap brought up, before the last
        // toggle is tapped.
        game.Tap(Vector2.Zero).Tap(game.Matches(nameof(Toggle)).Last()).Wait(0.5f).Shoot("UIMasterRank_Rewards");
    }

    [Exhibit]
    static void UIMasterContinue(Journey game)
    {
        // Runs that scene as set-up, so the tournament is entered and its ready panel is up before
        // play starts.
        UIMasterReady(game);
        game.PlayLevel().RunOutOfMoves();
    }

    /// <summary>
    /// Loads the panel without the play that would lead to it, and returns it so that the caller
    /// can fill it. It adds no wait of its own, so a scene that needs the panel settled must wait.
    /// </summary>
    static P Open<P>()
        where P : Node => UIManager.LoadPanel<P>(CanvasType.UITips);

    /// <summary>
    /// Takes the first row, in the table's order, that is of the given kind and not below the
    /// current level. From level 20, with such rows at 19 and 23, it goes to 23. First throws when
    /// no row fits.
    /// </summary>
    static void Reach(LevelKind kind) =>
        Player.curLevel = (int)
            LevelExc.list.Values.First(row => row.level >= Player.curLevel && (LevelKind)row.type == kind).level;

    static void SpendLives(int count)
    {
        for (var life = 0; life < count; life++)
            DataMgr.SubPhysical();
    }

    /// <summary>
    /// Replaces the whole list rather than adding to it. Ids follow the order of the names, so
    /// "Mira" and "Colette" get 0 and 1.
    /// </summary>
    static void ReceiveLives(params string[] senders) =>
        UnionController.ins.helpList = [.. senders.Select((name, id) => new GuildHelp { helpid = id, msg = name })];

    /// <summary>
    /// The order matters: the activities are asked for, get half a second to arrive, and only then
    /// are opened. Returns the journey so that play can be chained on.
    /// </summary>
    static Journey OpenActivities(Journey game)
    {
        DataMgr.GetServerActivity();
        game.Wait(0.5f);
        DataMgr.OpenActivity();
        return game;
    }

    static void EnterTournament(Journey game)
    {
        // Has to come first, as Masters.Current must be there when it is read below. Its ext2 must
        // parse as a whole number; the division rounds down, so 100 would give 33 moves.
        OpenActivities(game);
        (Player.masterLevel, Player.masterMoves, Player.masterReward) = (
            7,
            int.Parse(RankedActivity.Masters.Current!.ext2) / 3,
            0
        );
    }

    /// <summary>
    /// Builds seven ranks with the player fourth. The ceng values fall by 999,996 a row: the first
    /// stands 2,999,988 above the player's, the last as far below. Icons use every third key from
    /// index 1 to 19, so headExc needs at least twenty.
    /// </summary>
    static PMData Standings()
    {
        string[] rivals = ["Colette", "Mira", "星野", Player.name, "Odile", "Juniper", "Beatrix"];
        var rows = rivals
            .Select(
                (name, i) =>
                    new PMRank
                    {
                        sid = name == Player.name ? Player.uid : name,
                        nickname = name,
                        pm = i + 1,
                        icon = $"{headExc.list.Keys.ElementAt(i * 3 + 1)}",
                        ceng = DataMgr.GetCengFromMaster() + (3 - i) * 999_996L,
                    }
            )
            .ToList();
        // Index 3 is the player's place in rivals, and also where the ceng offset is 0; if the
        // name moves, both must follow.
        return new() { rankList = rows, myRank = rows[3] };
    }
}
