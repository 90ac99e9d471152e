using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Celebrates a suit just obtained, and offers to go and wear it.</summary>
sealed class UIWardrobeSuccess : UIBase
{
    Node itemGroup = null!;
    Action? UseCallback;

    protected override Node Layout() =>
        Kit.Popup(
                TextId.PurchaseSucceeded,
                Close,
                Kit.Area(900, 150, Kit.Confetti(), Kit.StarBurst(260)),
                itemGroup = Kit.Grid(4, 16),
                Kit.MainButton(TextId.Forward, Forward).Named("Forward")
            )
            .Set(popup => popup.Ribbon.Tone = Tone.Amber)
            .ClosesOnTap(Close);

    /// <summary>Adds a cell for each garment of the suit; the callback runs when the player goes to wear it.</summary>
    public void Init(int suitID, Action? callback)
    {
        itemGroup.AddAll([
            .. SpineManager.GetListPart(suitID).Select(row => new WardrobeSuccessItem().Init(row).Named(row.icon)),
        ]);
        UseCallback = callback;
    }

    public override void UIClose()
    {
        base.UIClose();
        if (UIManager.Find<UIDreamDress>() != null)
            DreamDressController.instance.RefreshUI(DreamDressController.instance.userListID);
    }

    void Forward()
    {
        UIManager.RemovePanel(UIPanelType.UICollection);
        UIManager.RemovePanel(UIPanelType.UIDreamDress);
        var then = UseCallback;
        Close();
        DressRoutes.DressInstead();
        then?.Invoke();
    }
}
