/*
 * Dresses the heroine in the chosen suit and lists its garments on the shelf. Whoever opens the
 * panel sets suit first; UIEventRegister then fills the nodes that Layout made. Tapping a garment
 * not yet owned opens a pop-up, from which Buy pays, saves and updates the ticks. GoBack returns
 * to the list of suits, which was hidden meanwhile.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A suit of the handbook on the heroine, with its garments. Those that the player lacks can be bought here.</summary>
sealed partial class UICollectSuitShow : UIBase
{
    const int ForDiamonds = 0;
    const int ForCoins = 1;
    const int NotOffered = 5;

    static Dictionary<int, (int Label, int Toast)> Sources => GarmentOrigins.InHandbook;

    public Class_suitExc? suit;

    /// <summary>
    /// The pop-up opened last, kept so that a tap on it or a finished purchase can destroy it.
    /// </summary>
    Node? showItem;

    public override void UIEventRegister()
    {
        if (suit == null)
            return;
        page.Title.Words = (int)suit.name;
        itemAtt.Show(suit);
        model.ModelInit();
        model.PutOnSuit((int)suit.suit);
        // Each cell gets a delay 0.04 longer than the one before, so the third has 0.08 and they
        // appear in turn.
        foreach (var (index, piece) in SpineManager.GetListPart((int)suit.suit).Index())
            listParent.Add(new TuJianPartItem(piece, () => ShowDetails(piece)).PopsIn(index * 0.04f));
    }

    void ShowDetails(Class_spineExc piece)
    {
        // Owned garments and those of type NotOffered ignore the tap, so no pop-up can offer them
        // for sale.
        if (!DataMgr.Owns(piece) && piece.moneytype != NotOffered)
            showItem = Add(Details(piece));
    }

    void HideDetails() => showItem?.Destroy();

    void Buy(Class_spineExc piece)
    {
        // A refused purchase returns before any mark, save or tick is touched, and leaves the
        // pop-up open.
        if (!DataMgr.BuyDress(piece.id, (int)piece.moneytype).isOk)
        {
            UIManager.LoadTipe(piece.moneytype == ForDiamonds ? TextId.InsufficientDiamonds : TextId.InsufficientCoins);
            return;
        }
        DataMgr.ChangeMarks(MarksType.购买部件);
        DataMgr.ChangeMarks(MarksType.当天购买部件);
        // Comes after both marks have changed, so that one commit covers them together with the
        // purchase.
        DataMgr.Commit();
        // Every tick is looked up again, but the cells stay in place and do not pop in a second
        // time.
        foreach (var cell in listParent.All<TuJianPartItem>())
            cell.RefreshDressState();
        UIManager.LoadTipe(TextId.PurchaseSucceeded);
        HideDetails();
    }

    void GoBack()
    {
        Close();
        UIManager.ActivePanel(UIPanelType.UICollectionSuit, true);
        // A purchase here may have changed what the list shows as owned, so it is refreshed once
        // it is active again.
        UIManager.Find<UICollectionSuit>()?.RefreshShowList();
    }
}

/// <summary>A garment of the suit on show, ticked once it is owned.</summary>
sealed class TuJianPartItem : Node
{
    readonly Class_spineExc spine;
    readonly Node select = Kit.Tick(72).Docked(Anchor.BottomRight, 0, 6);

    public TuJianPartItem(Class_spineExc piece, Action onTap)
    {
        (spine, Name, Size) = (piece, piece.icon, new(210));
        AddAll(Kit.Tappable(new GarmentCard(Width, Height).Show(piece), onTap), select);
        RefreshDressState();
    }

    public void RefreshDressState() => select.Active = DataMgr.Owns(spine);
}
