using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Introduces the three days of one collect track: the step's reward, how far the player is, and the time left.</summary>
abstract partial class CollectIntro(CollectTrack track) : LevelPopup
{
    public override void UIEventRegister() => UIManager.Find<UIGuideinfo>()?.Dismiss();

    protected override void Cancel() => Dismiss(ShowBanner);

    void Join() =>
        Dismiss(() =>
        {
            ShowBanner();
            MainController.instance.uimain?.ToLevelEvent();
        });

    static void ShowBanner() => UIManager.LoadPanel<UIActDragonflies>(CanvasType.UIMain);
}

/// <summary>The track of planes.</summary>
sealed class UIDragonfliesOpen() : CollectIntro(CollectTrack.Spirals);

/// <summary>The track of red pieces.</summary>
sealed class UIRedSquareOpen() : CollectIntro(CollectTrack.Hearts);
