/*
 * Runs the handbook panel, which shares its bar with the boutique and the wardrobe's catalogue.
 * UIRegister shows the collected share and puts the rest off to SetUp, which needs what the opener
 * has set in the meantime. From then on Choose routes the bar's pages, and OpenClass hides this
 * panel behind a UICollectionSuit, whose GoBack activates it again. Whether collectTf is active
 * decides between the collection and the boutique.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The groups of the handbook: urban, red carpet, limited edition, fantasy, and the garments of no suit.</summary>
enum SuitClass
{
    /// <summary>
    /// The numbers are matched against the classification column of the suit table, and they count
    /// up from 1, so 散装 is 5. Reordering the members would move suits to other groups.
    /// </summary>
    都市私服 = 1,
    红毯礼服,
    限量高定,
    梦幻奇遇,
    散装,
}

/// <summary>The handbook: how much of the wardrobe the player has collected, and the way to the boutique and the shop.</summary>
sealed partial class UICollection : UIBase
{
    /// <summary>Long enough for whoever opens it to say where the player comes from.</summary>
    const float SetUpDelay = 0.01f;

    /// <summary>
    /// Has to be set before SetUpDelay is over, because SetUp lays out the back button, the list's
    /// height and the tab bar by it.
    /// </summary>
    public bool isFromTask;

    public Button collectBtn => bar.collectBtn;
    public Button shopBtn => bar.shopBtn;

    /// <summary>
    /// Rows that share an icon count as one garment: three rows with two different icons make 2.
    /// </summary>
    static int GetTotalDressNume => spineExc.list.Values.DistinctBy(row => row.icon).Count();

    public static List<Class_suitExc> GetSuitClassInfo(SuitClass kind) =>
        [.. suitExc.list.Values.Where(suit => suit.classification == (int)kind)];

    public override void UIRegister()
    {
        var share = (float)DataMgr.data.ownDress.Count / GetTotalDressNume;
        // The cast to decimal and the rounding away from zero settle halves upwards: a share of
        // 0.12345 becomes 12.345 and reads 12.35%, where the default rounding would give 12.34%.
        allCollectProgress.Rise(
            share,
            now => $"{Math.Round((decimal)now * 100, 2, MidpointRounding.AwayFromZero):f2}%"
        );
        banners.ForEach(banner => banner.Refresh());
        bar.Page = collectTf.Active ? WardrobePage.Collection : WardrobePage.Boutique;
        this.Delay(SetUpDelay).Then(SetUp);
    }

    /// <summary>Switches to the boutique.</summary>
    public void OpenDressEvent()
    {
        (bar.Page, collectTf.Active) = (WardrobePage.Boutique, false);
        UIManager.RemovePanel(UIPanelType.UIWardrobe);
        UIManager.LoadPanel<UIDreamDress>();
    }

    void SetUp()
    {
        if (!IsLive)
            return;
        bar.backBtn.Active = isFromTask;
        // Coming from a task hides the tab bar, so the list also takes the height which that bar
        // would cover.
        scrollView.Height = Stage.Size.Y - WardrobeBar.BarHeight - (isFromTask ? 0 : UITab.ChosenHeight);
        if (isFromTask)
            DressRoutes.ShowTabBar(false);
        else
            DressRoutes.ShowShopSide();
        if (collectTf.Active)
            Introduce();
    }

    /// <summary>
    /// Gives at most one hint per call. The second branch waits for the flag that UICollectionSuit
    /// sets in the guide's step 2, and each flag is set along with its hint so that the hint does
    /// not come back.
    /// </summary>
    void Introduce()
    {
        var seen = DataMgr.data.uiDataState;
        if (!seen.isFireOpenUICollection)
        {
            seen.isFireOpenUICollection = true;
            ShuShuManager.衣橱引导步骤(1);
            DressRoutes.PointAt(urbanBtn);
        }
        else if (seen is { isFiretOpenCollectionSuit: true, isFirstOpenDreamDress: false })
        {
            seen.isFirstOpenDreamDress = true;
            ShuShuManager.衣橱引导步骤(3);
            DressRoutes.PointAt(bar.dreamBtn);
        }
    }

    void Choose(WardrobePage page)
    {
        if (page == WardrobePage.Boutique)
        {
            OpenDressEvent();
            return;
        }
        UIManager.RemovePanel(UIPanelType.UIDreamDress);
        (collectTf.Active, bg.Sprite) = (true, defSp);
        if (page == WardrobePage.Collection)
        {
            UIManager.RemovePanel(UIPanelType.UIWardrobe);
            return;
        }
        Active = false;
        DressRoutes.OpenCatalogue(isFromTask);
    }

    void OpenClass(SuitClass kind)
    {
        // The group is assigned after LoadPanel has returned, so the new panel's Layout cannot
        // rely on it.
        UIManager.LoadPanel<UICollectionSuit>().curSuitClass = kind;
        Active = false;
        DressRoutes.ShowTabBar(false);
    }

    void GoBack()
    {
        Close();
        UIManager.RemovePanel(UIPanelType.UIDreamDress);
        DressRoutes.ReturnToDressing();
    }
}
