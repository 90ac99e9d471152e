using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The tailor's shop front: the four qualities she sews, the materials, and the way to buy more. Nothing opens it
/// yet; the tailor works at the dress-up screen's counter.
/// </summary>
sealed partial class UITailorShop : UIBase
{
    static readonly (string Letter, int Name)[] Qualities =
    [
        ("S", TextId.QualityTreasured),
        ("A", TextId.QualityRare),
        ("B", TextId.QualityGood),
        ("C", TextId.QualityOrdinary),
    ];

    void BuyMaterials() => UIManager.LoadPanel(UIPanelType.UIBuyMaterials);
}
