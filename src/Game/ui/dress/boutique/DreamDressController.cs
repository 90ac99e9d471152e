using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using Newtonsoft.Json.Linq;

namespace LunarCouturier.Game.Ui;

/// <summary>A suit on sale in the boutique. The prices and the discount are shown as the server wrote them.</summary>
sealed record SuitOffer(
    int Suit,
    string PriceType,
    string Cost,
    string OriginalCost,
    string Background,
    string Discount
)
{
    public const string ForCoins = "0";
    public const string ForDiamonds = "1";
    public const string ForMoney = "2";

    public bool IsOwned => DataMgr.data.ownSuit.ContainsKey($"{Suit}");

    /// <summary>The price in coins or diamonds; null when it is no such amount.</summary>
    public int? Amount => int.TryParse(Cost, out var amount) && amount >= 0 ? amount : null;

    public static SuitOffer Read(JObject row) =>
        new(
            int.TryParse(row.Text("suitid"), out var suit) ? suit : 0,
            row.Text("pricetype"),
            row.Text("cost"),
            row.Text("originalcost"),
            row.Text("background"),
            row.Text("roi")
        );
}

/// <summary>The boutique's offers, and the one that is on show.</summary>
sealed class DreamDressController
{
    public static readonly DreamDressController instance = new();

    static BoutiqueSheet Sheet => BoutiqueSheet.single;

    public List<JObject> tempDreamDressData => Sheet.tempDreamDressData;
    public List<JObject>? tempDreamDressData2
    {
        get => Sheet.tempDreamDressData2;
        set => Sheet.tempDreamDressData2 = value;
    }

    /// <summary>The index of the offer on show.</summary>
    public int userListID;

    public List<SuitOffer> suitData { get; private set; } = [];

    public SuitOffer? Current => suitData.ElementAtOrDefault(userListID);

    public static bool CheckData(int suit) => suitExc.list.Values.Any(row => row.suit == suit);

    /// <summary>
    /// Picks the sheet's second list, even an empty one, unless the sheet has none or it ends in a suit too new for
    /// this version. Whichever it picks, only known suits go on sale.
    /// </summary>
    public void TempUseID()
    {
        var offers = tempDreamDressData2?.ConvertAll(SuitOffer.Read);
        if (offers == null || (offers is [.., var last] && !CheckData(last.Suit)))
            offers = tempDreamDressData.ConvertAll(SuitOffer.Read);
        suitData = offers.FindAll(offer => CheckData(offer.Suit));
    }

    public int SubUserId() => Step(-1);

    public int AddUserId() => Step(1);

    /// <summary>Puts an offer on show.</summary>
    public void RefreshUI(int index)
    {
        userListID = index;
        UIManager.Find<UIDreamDress>()?.RefreshUI();
    }

    int Step(int by) => userListID = suitData is [] ? 0 : (userListID + by + suitData.Count) % suitData.Count;
}
