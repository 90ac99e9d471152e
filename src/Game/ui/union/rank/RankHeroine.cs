using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One of the three heroines above the list, in a top player's outfit, with her name beneath.</summary>
sealed class RankHeroine : Node
{
    const float ModelScale = 0.3f;

    readonly UIModel model = new();
    readonly Caption plate = Kit.Text("", Styles.Light(34).Verbatim with { Wrap = false }, 300, 56);
    readonly Badge place = Kit.Badge("", Tone.Rose);
    string outfit = "";

    public RankHeroine()
    {
        Size = new(300, 480);
        AddAll(
            Kit.Glow(360, Palette.Moonlight.WithAlpha(0.35f)).At(0, 40),
            model.Scaled(ModelScale).At(0, 10),
            Kit.Tappable(Kit.Area(240, 400), Preview).Named("Preview").At(0, 10),
            Kit.Picture("ui/capsule").Sized(300, 64).At(0, -214).With(plate),
            place.At(-120, 200)
        );
    }

    const string Unknown = "???";
    const float VeiledAlpha = 0.35f;

    /// <summary>While the list moves she stands as a shadow with no name, until it settles on new rows.</summary>
    public void Veil()
    {
        (model.Grey, model.Alpha) = (true, VeiledAlpha);
        (plate.Text, place.Label.Text) = (Unknown, Unknown);
        plate.Style = RankItem.NameStyle(plate.Style, "", isVip: false, Color.White);
    }

    /// <summary>Dresses the model piece by piece, which leaves the player's own outfit alone.</summary>
    public void Show(ListRankInfoItem? row)
    {
        (model.Grey, model.Alpha) = (false, 1);
        Active = row != null;
        if (row == null)
            return;
        (plate.Text, outfit) = (row.Name, row.Outfit);
        plate.Style = RankItem.NameStyle(plate.Style, row.Country, row.IsVip, Color.White);
        place.Label.Text = $"{row.Place}";
        foreach (var part in model.parts.Where(part => part.part is >= dressTab.hairDown and <= dressTab.dressli))
            part.Show(null);
        var look = Looks.Base.Values.Concat(row.Outfit.Split('&', StringSplitOptions.RemoveEmptyEntries));
        foreach (var garment in look.Select(SpineManager.GetExcFromResoure).OfType<Class_spineExc>())
            model.SetDress(SlotOf(garment), DressPiece.Load(garment.resources));
    }

    void Preview() => UIManager.LoadPanel<UINewPreview>(CanvasType.UILoad).SetDressData(outfit);

    static dressTab SlotOf(Class_spineExc garment) =>
        (dressTab)(garment.coat == "" ? (int)garment.parts : int.Parse(garment.coat));
}
