using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The road through a level: in from the main screen, on after the moves run out, and out again.</summary>
static partial class LevelFlow
{
    /// <summary>What the match screen takes the place of.</summary>
    static readonly UIPanelType[] HomePanels = [UIPanelType.UIMain, UIPanelType.UITab, UIPanelType.UIActDragonflies];

    static readonly UIPanelType[] PausePanels =
    [
        UIPanelType.UILevelSetting,
        UIPanelType.UIQuit,
        UIPanelType.UIActLeaveTheLevel,
        UIPanelType.UILevelGift,
    ];

    /// <summary>The screens with a coin counter, whose way to coins can start a level from above its board.</summary>
    static readonly UIPanelType[] ScreensOverTheBoard =
    [
        UIPanelType.UIWardrobe,
        UIPanelType.UICollection,
        UIPanelType.UICollectionSuit,
        UIPanelType.UICollectSuitShow,
        UIPanelType.UIDreamDress,
        UIPanelType.UITask,
        UIPanelType.UIWishPoolTask,
        UIPanelType.UIWishPool,
    ];

    static bool wasWheelOffered;

    public static bool IsUnderWay => Scene is { Exists: true, Active: true };

    public static bool IsMasters => Scene.mode == MatchSceneMode.大师赛;

    /// <summary>The straight wins that losing the running level would end.</summary>
    public static int StreakAtStake => IsMasters ? 0 : DataMgr.data.temporaryStreakCount;

    static MatchScene Scene => MatchScene.This;

    /// <summary>Opens the start panel that suits the player's next level.</summary>
    public static void OfferNextLevel()
    {
        if (DataMgr.GetLevelExc(DataMgr.GetLevelMode()) is not { } level)
            return;
        if (level.IsBonus)
            UIManager.LoadPanel<UIBonus>(CanvasType.UITips).SetType(level.Kind == LevelKind.CoinBonus ? 1 : 0);
        else
            UIManager.LoadPanel<UIBattleReady>(CanvasType.UITips);
    }

    /// <summary>Pays the life for a play. Without one it says so, and shows where to get more.</summary>
    public static bool Join(MatchLevelData level, bool isRetry = false)
    {
        if (DataMgr.JoinLevel(level, isRetry).isOk)
            return true;
        UIManager.LoadPanel<UIRecPhysical>(CanvasType.UITips);
        UIManager.LoadTipe(TextId.InsufficientLives);
        return false;
    }

    /// <summary>Starts a level that has been joined.</summary>
    public static void Begin(MatchLevelData level, IEnumerable<Prop> boosters)
    {
        wasWheelOffered = false;
        CloseScreens();
        ShowHome(false);
        AudioMgr.Play(MusicAudio.三消背景音乐);

        Scene.OnLevelChange($"{level.levelNum}");
        Scene.OnLoadLevelByJson(
            level.levelNum,
            level.mode,
            DataMgr.CollectTargets(),
            DataMgr.TakeBoosters(boosters),
            DataMgr.StreakBoosters(),
            level.BaseDiamonds,
            level.BaseGold,
            level.NewAIDrop(),
            level.levelData
        );
    }

    /// <summary>A level takes the place of the screen that it was started from, which would stand over the board.</summary>
    static void CloseScreens()
    {
        UIManager.Find<UIDress>()?.ToBackEvent();
        Array.ForEach(ScreensOverTheBoard, UIManager.RemovePanel);
    }

    /// <summary>The last cascade can decide a level behind the settings, which then have nothing left to quit.</summary>
    public static void ClosePausePanels() => Array.ForEach(PausePanels, UIManager.RemovePanel);

    /// <summary>Makes the next offer for a level that is out of moves.</summary>
    public static void OfferMoves()
    {
        var offer =
            IsMasters ? UIPanelType.UIMasterContinue
            : TimeManager.instance.isCanOpenAddStep && !wasWheelOffered ? UIPanelType.UIAddStep
            : DataMgr.isLookAds ? UIPanelType.UILevelContinue
            : UIPanelType.UILevelContinueAds;
        wasWheelOffered |= offer == UIPanelType.UIAddStep;
        UIManager.LoadPanel(offer, CanvasType.UITips);
    }

    public static void Resume(int moves)
    {
        Scene.AddMoves(moves);
        PauseRequestsWhilePlaying();
        AudioMgr.Play(MusicAudio.获取奖励);
        Scene.endExtToolStartPos.PunchScale(0.3f, 0.5f);
        Scene.endExtToolStartPos.Add(Kit.StarBurst()).DestroyAfter(1);
    }

    public static void PauseRequestsWhilePlaying() =>
        Network.instance.IsPauseRequest = IsUnderWay && Scene.state == MatchSceneState.已开始;

    public static void Fail()
    {
        Scene.SetState(MatchSceneState.已失败);
        DataMgr.MatchFail(Scene.mode);
    }

    /// <summary>The player has turned down every offer of moves.</summary>
    public static void GiveUp()
    {
        Fail();
        UIManager.LoadPanel<UILevelAgain>(CanvasType.UITips);
        PushGiftController.instance.OpenPushGiftUI(true);
    }

    /// <summary>Back to where the level was started from.</summary>
    public static void Leave()
    {
        ClosePausePanels();
        Network.instance.IsPauseRequest = false;
        // A test play of the editor goes back to the editor, which has no home screen behind it.
        if (Scene.IsEditing)
        {
            MatchScene.OnEditor();
            return;
        }
        Scene.Active = false;
        AudioMgr.Play(MusicAudio.背景音乐);
        if (!UIPoltPlay.ReturnFromLevel())
            ShowHome(true);
    }

    /// <summary>Whether a payment went through. If not, a toast says why.</summary>
    public static bool Paid(DataMgrResult payment)
    {
        if (!payment.isOk)
            UIManager.LoadTipe(TextId.InsufficientDiamonds);
        return payment.isOk;
    }

    public static void ShowHome(bool isShown)
    {
        // A level that was started in its own scene has no screen behind it.
        if (isShown && !UIManager.RootOf(CanvasType.UIMain).Children.Any())
        {
            UIManager.LoadPanel<UIMain>(CanvasType.UIMain);
            UIManager.LoadPanel<UITab>(CanvasType.UITab);
        }
        foreach (var panel in HomePanels)
            UIManager.ActivePanel(panel, isShown);
    }
}
