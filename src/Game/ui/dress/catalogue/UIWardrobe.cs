using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The catalogue: every garment of a slot, or every suit, for sale. Whichever filter was changed last decides what
/// is listed: the chosen styles, or whether it is owned.
/// </summary>
sealed partial class UIWardrobe : UIBase
{
    /// <summary>Long enough for whoever opens it to say where the player comes from.</summary>
    const float SetUpDelay = 0.01f;

    /// <summary>Long enough for the delayed set-up to have listed the slot.</summary>
    const float PickDelay = 0.1f;

    const int ForDiamonds = 0;
    const int ForCoins = 1;
    const int BodysOwn = 1000;

    /// <summary>Set by whoever opens it during a task; a task waits behind it.</summary>
    public bool isFromTask;

    readonly HashSet<DressStyle> dicRetrieval = [];
    List<Class_spineExc> garments = [];
    List<Class_suitExc> suits = [];
    List<int> shown = [];
    Func<int, bool> passes = _ => true;
    bool listsSuits;
    (int Owned, int Total) count;

    static DressController Controller => DressController.instance;

    /// <summary>What a slot lists: whatever is sold for coins or diamonds, the body's own pieces aside.</summary>
    public static List<Class_spineExc> CurCreatItem(dressTab slot) =>
        SpineManager
            .GetSpineParta((int)slot)
            .FindAll(row => row.suit != BodysOwn && row.moneytype is ForDiamonds or ForCoins);

    /// <summary>The coin garments from the cheapest, then the others from the best quality.</summary>
    public static List<Class_spineExc> Ordered(dressTab slot)
    {
        var rows = CurCreatItem(slot);
        return
        [
            .. rows.Where(row => row.moneytype == ForCoins).OrderBy(row => row.price),
            .. rows.Where(row => row.moneytype != ForCoins).OrderBy(row => IndexQuality(row.quality)),
        ];
    }

    /// <summary>The suits that are sold for coins or diamonds, from the best quality.</summary>
    public static List<Class_suitExc> SuitsForSale() =>
        [
            .. suitExc
                .list.Values.OrderBy(suit => IndexQuality(suit.quality))
                .Where(suit => suit.moneytype is ForDiamonds or ForCoins),
        ];

    /// <summary>S and any quality without a letter first, then A, B and C.</summary>
    public static int IndexQuality(string? quality) =>
        quality switch
        {
            "C" => 3,
            "B" => 2,
            "A" => 1,
            _ => 0,
        };

    /// <summary>What the list holds now, garments or suits, in its order.</summary>
    public IEnumerable<object> Listed => shown.Select(index => listsSuits ? suits[index] : (object)garments[index]);

    public string OwnText => own.Text;

    public override void UIRegister()
    {
        base.UIRegister();
        this.Delay(SetUpDelay).Then(SetUp);
    }

    public override void UIUpdate()
    {
        foreach (var cell in list.Shown.Values)
            cell.init();
    }

    /// <summary>The lesson waits for the list that its hand is laid beside.</summary>
    public override void UIEventRegister() => this.Delay(SetUpDelay).Then(Introduce);

    /// <summary>Lists the garments of a slot or, for <see cref="dressTab.suit"/>, every suit.</summary>
    public void CreatPartItem(dressTab slot, bool issuit)
    {
        listsSuits = issuit;
        if (issuit)
        {
            suits = SuitsForSale();
            count = (DataMgr.data.ownSuit.Count, suitExc.list.Count);
        }
        else
        {
            garments = Ordered(slot);
            count = (garments.Count(DataMgr.Owns), garments.Count);
        }
        ShowCount();
        // The rows listed must match the new slot before the list scrolls, which fills the cells that come into view.
        Retrieval();
        list.Offset = 0;
    }

    /// <summary>Takes the player from the catalogue to the dress-up screen of the task that waits.</summary>
    public void SetSize() => isFromTask = true;

    /// <summary>Offers a way back to whoever opened the catalogue on one garment.</summary>
    public void SetFromDailyTsk(Action back)
    {
        (FromDailyTask.Active, bar.backBtn.Active) = (true, false);
        FromDailyTask.Clicked += back;
    }

    /// <summary>Lists only one garment, once the slot it is in has been listed.</summary>
    public void PoltToUIWardrobe(Class_spineExc garment) =>
        this.Delay(PickDelay).Then(() => Filter(index => !listsSuits && garments[index].id == garment.id));

    /// <summary>Lists whatever is owned and whatever not.</summary>
    public void ToggetIni() => togGet.IsOn = false;

    public void SetRetrieval(DressStyle style)
    {
        dicRetrieval.Add(style);
        Retrieval();
    }

    public void RemoveRetrieval(DressStyle style)
    {
        dicRetrieval.Remove(style);
        Retrieval();
    }

    /// <summary>Lists what has every chosen style, owned or not.</summary>
    public void Retrieval() => Filter(index => dicRetrieval.All(StylesOf(index).Contains));

    /// <summary>A purchase in one of the cells.</summary>
    public void CountBought()
    {
        count.Owned++;
        ShowCount();
    }

    /// <summary>With one toggle on, lists what is or is not owned; with both or neither, everything.</summary>
    void ChangeOwned()
    {
        var (owned, unowned) = (togGet.IsOn, togunget.IsOn);
        Filter(index => owned == unowned || IsOwned(index) == owned);
    }

    void Filter(Func<int, bool> rule)
    {
        passes = rule;
        shown = [.. Enumerable.Range(0, listsSuits ? suits.Count : garments.Count).Where(index => passes(index))];
        list.Count = shown.Count;
        list.Refresh();
    }

    DressStyle[] StylesOf(int index) => listsSuits ? Attribute.Of(suits[index]) : Attribute.Of(garments[index]);

    bool IsOwned(int index) => listsSuits ? DataMgr.Owns(suits[index]) : DataMgr.Owns(garments[index]);

    void Fill(WardrobeItem cell, int index)
    {
        if (listsSuits)
            cell.Show(suits[shown[index]]);
        else
            cell.Show(garments[shown[index]]);
    }

    void ShowCount() => own.Text = $"{count.Owned}/{count.Total}";

    void SetUp()
    {
        if (!IsLive)
            return;
        var tab = tabs.Find(tab => tab.curTab == UIDress.useTab) ?? tabs[1];
        tab.tog.Show(false);
        tab.tog.IsOn = true;
        tabStrip.Offset = tabs.IndexOf(tab) * (tab.Width + TabSpacing) - tabStrip.Width / 3;
        if (!isFromTask)
        {
            DressRoutes.ShowShopSide();
            return;
        }
        Lengthen();
        (bar.backBtn.Active, fromTask.Active) = (false, true);
        DressRoutes.ShowTabBar(false);
    }

    void ChooseTab(WardrobeTab tab)
    {
        CreatPartItem(tab.curTab, tab.curTab == dressTab.suit);
        ToggetIni();
    }

    void Leave(WardrobePage page)
    {
        if (page == WardrobePage.Shop)
            return;
        Close();
        var handbook = UIManager.LoadPanel<UICollection>();
        handbook.isFromTask = isFromTask;
        if (page == WardrobePage.Boutique)
            handbook.OpenDressEvent();
    }

    void GoBack()
    {
        Close();
        DressRoutes.GoDressing();
    }

    /// <summary>Back to the dress-up screen of the task, on the drawer that was open.</summary>
    void BackToTask()
    {
        var screen = Controller.uiDress;
        UIManager.ActivePanel(UIPanelType.UIDress, true);
        Close();
        if (screen == null)
            return;
        screen.SetPoltInfo();
        if (UIDress.useTab == dressTab.suit)
            screen.DressTabState(null, Controller.btnSuitInit);
        else
            screen.DressTabState(SpineManager.GetSpineParta((int)UIDress.useTab), null);
    }

    /// <summary>Points at the filters once, after the boutique has been explained.</summary>
    void Introduce()
    {
        if (DataMgr.data.uiDataState is not { isFirstOpenDreamTip: true, isFirstOpenUIWardrobe: false } seen)
            return;
        seen.isFirstOpenUIWardrobe = true;
        ShuShuManager.衣橱引导步骤(6);
        DressRoutes.PointAt(find);
        UIManager.Find<UIGuideinfo>()!.eve = () =>
        {
            OpenDrawer();
            this.Delay(0).Then(PointAtChip);
        };
    }

    void PointAtChip()
    {
        ShuShuManager.衣橱引导步骤(7);
        DressRoutes.PointOut(Utility.GetLanguage(TextId.GuideChooseStyle, spaceType: false), eventList[0]);
    }
}
