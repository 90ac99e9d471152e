using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The mode of the dress-up screen.</summary>
enum DressTypeBtn
{
    /// <summary>Back from the tailor.</summary>
    dress,

    /// <summary>Taking a photo.</summary>
    phone,

    /// <summary>Something has changed, so leaving asks whether to save.</summary>
    openui,

    /// <summary>Nothing has changed.</summary>
    empty,

    /// <summary>At the tailor.</summary>
    updressLevel,
}

/// <summary>The tools of the dress-up screen.</summary>
enum DressBtnType
{
    clean = 1,
    bg,
    suit,
    find,
    wardrobe,
    phone,
    wardrobeBtn,
    dressBtn,
    pkBtn,
    openScore,
}

/// <summary>What outlives one opening of the dress-up screen, and what its tools do.</summary>
sealed partial class DressController
{
    public const string DefaultBackground = "001";
    const int FirstNumberedBackground = 10;

    /// <summary>The suit or background cells that are listed. Garment cells look after their own marks.</summary>
    public readonly List<UIDressItem> listDressItem = [];

    public DressTypeBtn btntype = DressTypeBtn.empty;

    /// <summary>The tool used last.</summary>
    public DressBtnType dbt;

    /// <summary>The slot last chosen by a secondary toggle.</summary>
    public dressTab curDressTab;

    /// <summary>The dress-up screen, shown or hidden.</summary>
    public UIDress? uiDress
    {
        get => field is { Exists: true } ? field : null;
        set;
    }

    /// <summary>The name of a background's pictures.</summary>
    public static string BackgroundId(double look) => look < FirstNumberedBackground ? DefaultBackground : $"{look}";

    /// <summary>Ranks A, B and C from 1 to 3, and anything else before them.</summary>
    public static int IndexQuality(string quality) => Math.Max(Array.IndexOf(Quality.Letters, quality), 0);

    /// <summary>The rows that the player owns, the best first.</summary>
    public static List<Class_spineExc> Reorder(IEnumerable<Class_spineExc> rows) =>
        [.. rows.Where(DataMgr.Owns).OrderBy(row => IndexQuality(row.quality))];

    /// <summary>Uses the tool that <see cref="dbt"/> names.</summary>
    public void UIDressBtn()
    {
        if (uiDress is not { } screen)
            return;
        switch (dbt)
        {
            case DressBtnType.clean:
                DefaultPartList();
                CleanItemType();
                screen.OutfitChanged();
                screen.DressScoreRefsh();
                break;
            case DressBtnType.bg:
                screen.DressTabState(null, btnBgInit);
                break;
            case DressBtnType.suit:
                screen.DressTabState(null, btnSuitInit);
                break;
            case DressBtnType.find:
                btntype = DressTypeBtn.openui;
                UIManager.LoadPanel<UIDressJiansuo>(CanvasType.UITips).SetInfo(UIDress.screenDress);
                break;
            case DressBtnType.wardrobe:
                screen.CloseTab();
                break;
            case DressBtnType.phone:
                screen.EnterMode(DressTypeBtn.phone);
                break;
            case DressBtnType.dressBtn:
                btntype = DressTypeBtn.openui;
                screen.OpenOutfitPanel(UIPanelType.UISavePhone);
                break;
            case DressBtnType.openScore:
                UIManager.LoadPanel<UICharmDescription>(CanvasType.UITips);
                break;
        }
    }

    /// <summary>Lists the garments of a slot that a secondary toggle stands for.</summary>
    public void SetUIDressPart(dressTab slot)
    {
        if (uiDress is not { } screen)
            return;
        UIDress.useTab = curDressTab = slot;
        screen.DressTabState(SpineManager.GetSpineParta((int)slot), null);
        DataMgr.SetTemporaryInfo(SlotFace.TabOf(slot), "1", isClear: true);
        screen.uiDressSecondayLabel.BtnActive();
    }

    /// <summary>Takes everything off but the new player's look.</summary>
    public void DefaultPartList()
    {
        UIDress.partList.Clear();
        uiDress?.uimodel.ModelInit();
    }

    public void CleanItemType() => SelectDressItem(null);

    /// <summary>Marks one of the listed cells, and no other.</summary>
    public void SelectDressItem(UIDressItem? chosen) => listDressItem.ForEach(cell => cell.IsMarked = cell == chosen);

    /// <summary>Lists the suits that the player owns.</summary>
    public void btnSuitInit()
    {
        var owned = suitExc.list.Values.Where(DataMgr.Owns);
        List(owned.OrderBy(suit => IndexQuality(suit.quality)).Select(suit => new UIDressItem(suit)), offersMore: true);
    }

    /// <summary>Lists every background, owned or not.</summary>
    public void btnBgInit()
    {
        List(BgIconConfig.list.Values.Select(row => new UIDressItem(row)), offersMore: false);
        SetDressBgPhone(DataMgr.tempScreenBG is "" ? BackgroundId(DataMgr.data.curBgIcon) : DataMgr.tempScreenBG);
    }

    /// <summary>Puts on a whole suit, and shows its score in place of the charm total.</summary>
    public void SetModeDressSuit(int suit)
    {
        DefaultPartList();
        uiDress?.uimodel.PutOnSuit(suit);
        uiDress?.OutfitChanged();
        uiDress?.ShowScore(SuitTotalScpre(suit));
    }

    /// <summary>Takes charge of a screen, and gives it the player's own background.</summary>
    public void SetUIDress(UIDress screen)
    {
        uiDress = screen;
        ChooseBackground(DataMgr.data.curBgIcon);
    }

    /// <summary>Makes a background the player's own choice, which ends the trial of any other.</summary>
    public void ChooseBackground(double look)
    {
        var id = BackgroundId(look);
        (DataMgr.tempScreenBG, DataMgr.data.curBgIcon) = ("", int.Parse(id));
        SetDressBgPhone(id);
        DressRoutes.RefreshMainBackground();
    }

    /// <summary>Shows a background and marks its cell.</summary>
    public void SetDressBgPhone(string id)
    {
        uiDress?.canvasImg.Sprite = GetBgSprite(id);
        foreach (var cell in listDressItem.Where(cell => cell.cbicfg != null))
            cell.IsMarked = BackgroundId(cell.cbicfg!.Look) == id;
    }

    public void SetUIDressBack() => uiDress?.ToBackEvent();

    public void OpenSaveSpine() => uiDress?.OpenSaveSpineUI();

    void List(IEnumerable<UIDressItem> cells, bool offersMore)
    {
        listDressItem.Clear();
        listDressItem.AddRange(cells);
        uiDress?.FillGrid(listDressItem, offersMore ? () => uiDress.OpenWardrobe(dressTab.suit) : null);
    }
}
