/*
 * Builds the popup that explains where charm comes from: three illustrated lines for new clothes,
 * upgrades and suits, then a list of star bonuses taken from the rows of UpgardeStart.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Explains the charm score.</summary>
sealed class UICharmDescription : UIBase
{
    /// <summary>
    /// Rows for fewer stars are left out of the list.
    /// </summary>
    const int FirstStarWithBonus = 2;

    protected override Node Layout() =>
        Kit.Popup(
            TextId.CharmIntro,
            Close,
            Kit.Hero("dress/charm", 260),
            Line("Image/tab/dress", TextId.CharmFromNewClothes),
            Line("dress/tool-tailor", TextId.CharmFromUpgrades),
            Line("dress/tool-suit", TextId.CharmFromSuits),
            Kit.Well([.. UpgardeStart.list.Values.Where(row => row.Star >= FirstStarWithBonus).Select(Bonus)])
                .Set(well => well.Spacing = 4)
        );

    static Row Line(string picture, int textId) =>
        Kit.Row(20, Kit.Picture(picture, 110), Kit.Text(textId, Styles.Ink(38).Left, 600));

    /// <summary>
    /// Extra is a fraction, shown as a percentage. G15 hides the rounding noise of doubles: 0.07 *
    /// 100 is 7.000000000000001, but reads 7%.
    /// </summary>
    static Node Bonus(Class_UpgardeStart row) =>
        Kit.Area(
            640,
            62,
            Kit.Stars(dreeLevelData.MostStars, (int)row.Star, 60).Docked(Anchor.Left),
            Kit.Text($"{row.Extra * 100:G15}%", Styles.Body.Right, 200, 62).Docked(Anchor.Right)
        );
}
