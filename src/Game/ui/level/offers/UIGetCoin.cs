using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The two ways to coins: playing a level, and buying them.</summary>
sealed partial class UIGetCoin : LevelPopup
{
    void ToLevel() =>
        Dismiss(() =>
        {
            UIManager.RemovePanel(UIPanelType.UIWishPool);
            LevelFlow.OfferNextLevel();
        });

    void ToPurchase() => Dismiss(() => UIManager.LoadPanel<UIBuyMaterials>(CanvasType.UILoad));
}
