using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The list of languages. Its opener tells <see cref="LanagueCtroller"/> what the choice is for.</summary>
sealed class UILanagueSelect : UIBase
{
    protected override Node Layout() =>
        Kit.Popup(
                TextId.Language,
                Close,
                Kit.Hero("system/globe", 240),
                Kit.Grid(2, 12, [.. LanagueCtroller.Offered.Select(language => new LanagueItem(language, 370))])
                    .With(new ToggleGroup())
            )
            .ClosesOnTap(Close);
}
