/*
 * Runs the panel before a level: it looks up the level for the mode, keeps the boosters and the
 * VIP banner up to date, and starts the match. UICreat fetches the level before base.UICreat,
 * because the layout reads it. After the entrance, AniEnd shows at most one hint: the booster
 * lesson, the streak lesson or a nudge after a failure. Play leads to JoinInLevel, which the
 * streak panel calls as well.
 */
using KorvelSDK;
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Before a level: its goals and difficulty, the boosters to take in, and what the winning streak adds.</summary>
partial class UIBattleReady : LevelPopup
{
    const float EntranceSeconds = 0.35f;
    /// <summary>
    /// Added to the level to make the key of a noted visit, so level 22 is noted as 100022. A plain
    /// 22 in lastGuide also counts as visited.
    /// </summary>
    const int GuideKeyOffset = 100000;
    const int FirstLevelWithBoosterTip = 30;

    protected MatchLevelData level = null!;

    /// <summary>A bonus level has none.</summary>
    protected BoosterPicker? boosters;

    protected virtual MatchSceneMode Mode => DataMgr.GetLevelMode();

    static PlayerData Player => DataMgr.data;

    public override void UICreat()
    {
        InitData();
        base.UICreat();
    }

    public void InitData() =>
        level = DataMgr.GetLevelExc(Mode) ?? throw new InvalidOperationException($"{Mode} has no level to play.");

    public override void UIUpdate()
    {
        boosters?.Refresh();
        InitBanner();
    }

    public override void UIEventRegister() => this.Delay(EntranceSeconds).Then(AniEnd);

    /// <summary>
    /// Without a banner the assignment is skipped, and IsVip is not asked either.
    /// </summary>
    public void InitBanner() => banner?.Active = !DataMgr.IsVip();

    /// <summary>Starts the level, if the player has a life for it.</summary>
    /// <param name="background">One of the wardrobe's, or empty for the level's own.</param>
    public void JoinInLevel(string background = "")
    {
        // On a refusal the panel stays open, with the chosen boosters kept.
        if (!LevelFlow.Join(level))
            return;

        Close();
        UIManager.RemovePanel(UIPanelType.UILevelWin);
        MatchScene.This.ShowBackground(background);
        LevelFlow.Begin(level, boosters?.Chosen ?? []);
    }

    protected virtual void Play() => JoinInLevel();

    protected override void Cancel() => Dismiss(UIManager.SendMsg);

    void AniEnd()
    {
        if (boosters == null || level.mode == MatchSceneMode.大师赛)
            return;
        // The first condition that holds ends the choice. IsFirstVisitAt notes the visit as it
        // answers, so asking again for the same level gives false.
        if (IsFirstVisitAt(Balance.BoosterLevel))
            UIGuideinfo.Tip(boosters, TextId.GuideChooseBoosters, pointedAt: boosters.First);
        else if (IsFirstVisitAt(GameInfo.StreakWinnerOpen))
            IntroduceStreak();
        else if (
            Player is { curLevel: >= FirstLevelWithBoosterTip, failcount: >= 1, uiBattleCountTips: > 0 }
            && !DataMgr.isBattlePropTips
        )
            SuggestBoosters(boosters);
    }

    /// <summary>True once for each player, which it notes.</summary>
    static bool IsFirstVisitAt(int level) =>
        Player.curLevel == level
        && !Player.lastGuide.ContainsKey(level)
        && Player.lastGuide.TryAdd(GuideKeyOffset + level, true);

    static void IntroduceStreak()
    {
        KorvelApp.CustomEvent("guide_35_level_22_winningstreak_opend", "1");
        UIManager.LoadPanel<UIStreakReward>(CanvasType.UITips).Closed += () =>
            KorvelApp.CustomEvent("guide_36_level_22_winningstreak_finished", "1");
    }

    static void SuggestBoosters(BoosterPicker picker)
    {
        // AniEnd asks for a count above 0, so the last tip brings it to 0 and no more follow.
        Player.uiBattleCountTips--;
        UIGuideinfo.Tip(picker, TextId.GuideUseBoosters, silences: UIPanelType.UIBattleReady, pointedAt: picker.First);
    }
}
