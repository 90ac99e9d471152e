using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A line of dialogue over the diamond counter. It has no behaviour of its own.</summary>
sealed class UIDialogbox : UIBase
{
    public Label dialogText = null!;

    protected override Node Layout() =>
        Kit.Screen(
            Kit.Dimmer(),
            Kit.Purse(new Diamond { OffersMore = false }),
            Kit.Card(Kit.Hero("main/moon-guide"), dialogText = Kit.Text("")).At(0, -300)
        );
}
