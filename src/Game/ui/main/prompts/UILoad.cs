using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A plain curtain with a word on it, for a short wait.</summary>
sealed class UILoad : UIBase
{
    protected override Node Layout() =>
        Kit.Backdrop()
            .With(Kit.Column(20, Kit.Hero("main/moon-guide", 420), Kit.Word(TextId.Loading, Styles.Banner).Pulses()));
}
