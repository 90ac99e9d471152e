using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A cell of the catalogue: a garment or a suit for sale, which one tap buys.</summary>
sealed partial class WardrobeItem : Node
{
    const int ForDiamonds = 0;
    const int ForCoins = 1;
    const int Hidden = 5;

    static Dictionary<int, (int Label, int Toast)> Origins => GarmentOrigins.InCatalogue;

    public Class_spineExc? dress;
    public Class_suitExc? suit;

    /// <summary>The garment's icon, or the suit's number.</summary>
    public string curUseName { get; private set; } = "";

    public int moneyType { get; private set; }

    /// <summary>The styles that its chips show, which the catalogue filters by.</summary>
    public IReadOnlyList<DressStyle> useitemAtt => card.itemAtt.Shown;

    bool IsSuitCell => suit != null;

    public bool IsOwned =>
        IsSuitCell ? DataMgr.data.ownSuit.ContainsKey(curUseName) : DataMgr.data.ownDress.ContainsKey(curUseName);

    /// <summary>Shows a garment, and forgets whatever the cell showed before.</summary>
    public WardrobeItem Show(Class_spineExc row)
    {
        (dress, suit, curUseName, Name) = (row, null, row.icon, row.icon);
        card.Show(row);
        suitName.Text = "";
        ShowSuit.Active = false;
        priewPart.Active = true;
        trfSpecial.Active = row.Sale == 1;
        SetPrice(row, IsOwned);
        return init();
    }

    /// <summary>Shows a suit, priced at what its missing garments cost.</summary>
    public WardrobeItem Show(Class_suitExc row)
    {
        (dress, suit, curUseName, Name) = (null, row, $"{row.suit}", $"suit {row.suit}");
        card.Show(row);
        suitName.Words = (int)row.name;
        ShowSuit.Active = true;
        priewPart.Active = trfSpecial.Active = false;
        SetPrice(row, IsOwned);
        return init();
    }

    /// <summary>Brings the score and the owned look up to date.</summary>
    public WardrobeItem init()
    {
        score.Text = IsSuitCell
            ? $"{DressController.SuitTotalScpre((int)suit!.suit)}"
            : $"{DressController.GetSelectDressScore(dress).score}";
        var owned = IsOwned;
        (buy.Active, btnMb.Active) = (!owned && buy.Active, owned);
        return this;
    }

    void SetPrice(Class_spineExc row, bool owned) => SetPrice(owned, $"{row.price}", (int)row.moneytype);

    void SetPrice(Class_suitExc row, bool owned) =>
        SetPrice(owned, $"{SpineManager.GetSuitPrice((int)row.suit)}", (int)row.moneytype);

    /// <summary>A price in coins or diamonds or, for what is not sold, where it comes from.</summary>
    void SetPrice(bool owned, string amount, int type)
    {
        moneyType = type;
        Active = type != Hidden;
        buy.Active = !owned;
        var sold = type is ForDiamonds or ForCoins;
        coin.Active = sold;
        if (sold)
        {
            coin.Sprite = Art.Item(type == ForDiamonds ? ItemId.Diamonds : ItemId.Coins);
            price.Text = amount;
        }
        else if (Origins.TryGetValue(type, out var origin))
            price.Words = origin.Label;
    }

    void Buy()
    {
        if (Origins.TryGetValue(moneyType, out var origin))
        {
            UIManager.LoadTipe(origin.Toast);
            return;
        }
        var result = IsSuitCell ? DataMgr.BuyDressSuit(suit!.suit) : DataMgr.BuyDress(dress!.id, moneyType);
        if (!result.isOk)
        {
            UIManager.LoadTipe(moneyType == ForDiamonds ? TextId.InsufficientDiamonds : TextId.InsufficientCoins);
            return;
        }
        if (!IsSuitCell)
        {
            DataMgr.ChangeMarks(MarksType.购买部件);
            DataMgr.ChangeMarks(MarksType.当天购买部件);
        }
        Nearest<UIWardrobe>()?.CountBought();
        DataMgr.Commit();
        (buy.Active, btnMb.Active) = (false, true);
        UIManager.LoadTipe(TextId.PurchaseSucceeded);
    }

    /// <summary>Shows her in what she wears, with this garment on.</summary>
    void Preview()
    {
        if (dress == null)
            return;
        var preview = UIManager.LoadPanel<UINewPreview>(CanvasType.UITips);
        preview.uiModel.ReadDataInfo();
        preview.uiModel.SetPartID(SpineManager.GetSpineInfo(dress.icon), isCanActive: true, isdress: false);
        preview.SetTitleText();
    }

    void ShowSuitCard()
    {
        if (suit == null)
            return;
        var card = UIManager.LoadPanel<UISuitShow>(CanvasType.UITips);
        card.SetInfo(curUseName);
        card.SetattInfo(suit.attribute1, suit.attribute2, suit.attribute3);
        card.SetattQu(suit.quality);
    }
}
