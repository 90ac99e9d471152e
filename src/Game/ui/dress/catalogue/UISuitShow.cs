using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The card of a suit: its picture, its garments with those the player owns ticked, its styles and score.</summary>
sealed class UISuitShow : UIBase
{
    const string CopyMark = "(Clone)";

    /// <summary>Suits whose pictures are cut higher than the others'.</summary>
    static readonly HashSet<string> SittingLower = ["3003", "3007", "3009", "5001", "5002", "5004", "5005"];

    public int suit { get; private set; }

    Popup popup = null!;
    GarmentCard SuitPhone = null!;
    Node Content = null!;
    StyleChips itemAtt = null!;
    readonly Caption suitScore = CharmTag.Score();

    protected override Node Layout() =>
        popup = Kit.Popup(
                "",
                Close,
                SuitPhone = new GarmentCard(440, 560),
                Kit.Row(20, itemAtt = new StyleChips(50, 220), CharmTag.Make(suitScore)),
                new ScrollView(Content = Kit.Row(12).Set(row => row.Padding = new(12, 8)), horizontal: true).Sized(
                    880,
                    230
                )
            )
            .ClosesOnTap(Close);

    /// <param name="id">The suit's number; a copy's mark is ignored.</param>
    public void SetInfo(string id)
    {
        id = id.Replace(CopyMark, "");
        CreatItem(id);
        if (suitExc.list.Values.FirstOrDefault(row => $"{row.suit}" == id) is { } row)
        {
            popup.Title.Words = (int)row.name;
            SuitPhone.Show(row);
        }
        else
            SuitPhone.phone.Sprite = DressController.GetSuitSprite(id);
        SuitPhone.phone.Y = SittingLower.Contains(id) ? -60 : 0;
        suitScore.Text = $"{DressController.SuitTotalScpre(suit)}";
    }

    public void CreatItem(string id)
    {
        suit = int.Parse(id);
        Content.AddAll([.. SpineManager.GetListPart(suit).Select(SuitShowItem.Of)]);
    }

    public void SetattInfo(double att1, double att2, double att3) =>
        itemAtt.Show([
            .. Attribute.Every.Where(style => (int)style == att1 || (int)style == att2 || (int)style == att3),
        ]);

    public void SetattQu(string quality) => SuitPhone.Sprite = Quality.Frame(quality);
}

/// <summary>A garment of the suit card, ticked when the player owns it.</summary>
static class SuitShowItem
{
    public static Node Of(Class_spineExc row)
    {
        var owned = DataMgr.Owns(row);
        var cell = new GarmentCard(190, 210).Show(row, owned).Named(row.icon);
        return owned ? cell.With(Kit.Tick(64).Docked(Anchor.BottomRight, -4, 4).Named("Owned mark")) : cell;
    }
}
