using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIGiveOutRewards
{
    Column cells = null!;

    protected override Node Layout() =>
        Kit.Popup(
                TextId.FashionPassRewards,
                onClose: null,
                Kit.Hero("Image/MainIcon/通行证", 320),
                Kit.Text(TextId.FashionPassExpired),
                Kit.Well(cells = Kit.Column(0)),
                Kit.MainButton(TextId.Claim, Claim)
            )
            .Toned(Tone.Amber);
}
