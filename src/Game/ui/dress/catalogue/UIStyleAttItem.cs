using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The card of a garment, held down in the drawer: its picture, quality, styles, score and stars.</summary>
sealed class UIStyleAttItem : UIBase
{
    GarmentCard phone = null!;
    StarRow star = null!;
    StyleChips attList = null!;
    readonly Caption score = CharmTag.Score();

    protected override Node Layout() =>
        Kit.Popup(
                TextId.Charm,
                null,
                phone = new GarmentCard(520, 640),
                star = Kit.Stars(dreeLevelData.MostStars, 0, 72),
                // Three long style names and the charm are too wide for one line within the safe area.
                attList = new StyleChips(50, 220),
                CharmTag.Make(score)
            )
            .ClosesOnTap(Close);

    public void SetInfo(Class_spineExc row)
    {
        var (points, level, _) = DressController.GetSelectDressScore(row);
        SetStar(level);
        score.Text = $"{points}";
        phone.Show(row);
        attList.Show(row);
    }

    public void SetInfo(Class_BgIconConfig row)
    {
        phone.Sprite = null;
        phone.phone.Sprite = SpineManager.LoadBgIconSprite(DressController.BackgroundId(row.Look));
        star.Active = attList.Active = score.Parent!.Active = false;
    }

    public void SetStar(int stars) => star.Lit = stars;
}
