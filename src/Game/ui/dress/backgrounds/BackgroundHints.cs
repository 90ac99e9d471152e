using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A word about a background that the player does not own, with the way to the wishing pond.</summary>
abstract class BackgroundHint(int tipsId, int actionId) : UIBase
{
    protected readonly ItemBackground phone = new(440);

    protected static DressController Controller => DressController.instance;

    protected abstract void Proceed();

    protected override Node Layout() =>
        Kit.Popup(
                TextId.Hint,
                null,
                Kit.Hero(phone.Locked(), 480),
                Kit.Text(tipsId),
                Kit.Row(20, Quiet(actionId, Proceed, Tone.Violet), Quiet(TextId.IWantIt, GoToObtain, Tone.Mint))
            )
            .ClosesOnTap(Close);

    /// <summary>A hint's buttons answer without a click, as its closing does.</summary>
    static PillButton Quiet(int words, Action onClick, Tone tone) =>
        new PillButton(words, null, tone, new(360, 142)).Set(button => button.Clicked += onClick);

    void GoToObtain()
    {
        Close();
        Controller.SetUIDressBack();
        DressRoutes.Open(UIPanelType.UIWishPool);
    }
}

/// <summary>Offers to try a background on.</summary>
sealed class UIBgTryOnHint() : BackgroundHint(TextId.GetFromWishingPond, TextId.TryOn)
{
    Class_BgIconConfig? cbicfg;

    public void SetInfo(Class_BgIconConfig row) => phone.SetIcon((cbicfg = row).Look);

    protected override void Proceed()
    {
        Close();
        if (cbicfg != null)
            Controller.SetDressBgPhone(DataMgr.tempScreenBG = DressController.BackgroundId(cbicfg.Look));
    }
}

/// <summary>Warns that saving an outfit gives up the background on trial for the default one.</summary>
sealed class UIBgSaveHint() : BackgroundHint(TextId.SaveTrialBackground, TextId.Continue)
{
    public override void UIUpdate() => phone.SetIcon(int.TryParse(DataMgr.tempScreenBG, out var look) ? look : 0);

    protected override void Proceed()
    {
        Close();
        if (DataMgr.tempScreenBG != "")
            Controller.ChooseBackground(int.Parse(DressController.DefaultBackground));
        Controller.OpenSaveSpine();
    }
}
