using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The dress-up screen: the heroine, a drawer of her clothes, and the tools around her.</summary>
sealed partial class UIDress : UIBase, IUpdate
{
    const int FirstTailorLevel = 51;
    const float GesturePeriod = 7;

    /// <summary>The resource worn in each slot, empty for none. A coat is listed as the top.</summary>
    public static readonly Dictionary<dressTab, string> partList = [];

    /// <summary>The styles that the drawer is filtered by. With none it shows everything.</summary>
    public static readonly List<DressStyle> screenDress = [];

    /// <summary>The slot that the drawer showed last, on which the catalogue opens.</summary>
    public static dressTab useTab = dressTab.hairUp;

    /// <summary>She shows off at most one new garment in each period.</summary>
    bool isCanAni = true;
    float AniMator;

    static DressController Controller => DressController.instance;

    public override void UICreat()
    {
        base.UICreat();
        Controller.btntype = DressTypeBtn.empty;
        Controller.listDressItem.Clear();
    }

    public override void UIRegister()
    {
        Controller.SetUIDress(this);
        base.UIRegister();
        uiDressSecondayLabel.BtnActive();
        screenDress.Clear();
        ScerrnDress();
        if (DataMgr.data.isPlotEnd != PlotType.Start)
            return;
        DataMgr.data.isPlotEnd = PlotType.End;
        DressPlot(plotTrf, TextId.GuideCheckClothes);
        KorvelSDK.KorvelApp.CustomEvent("guide_11_story_freedressup2_open", "1");
    }

    public override void UIEventRegister()
    {
        WearSavedLook();
        DressRoutes.ShowTabBar(false);
        ShowControls();
    }

    public void Update(float dt)
    {
        (up.Active, down.Active) = (box.Offset > 1, box.Offset < box.Range - 1);
        if ((AniMator += dt) >= GesturePeriod)
            (isCanAni, AniMator) = (true, 0);
    }

    /// <summary>Puts a garment on or takes it off.</summary>
    public void SetDressInfo(List<Class_spineExc> rows, bool isCanDress, bool isDress)
    {
        uimodel.SetPartID(rows, isCanDress, isDress);
        var gestures = rows.Select(row => isCanAni ? GestureFor((dressTab)row.parts) : SpineAniType.idle);
        SpineManager.SpinePlay(gestures.LastOrDefault(gesture => gesture != SpineAniType.idle), uimodel.parts);
        isCanAni = false;
        OutfitChanged();
    }

    /// <summary>Brings the cells' marks and the count of required pieces up to what she wears.</summary>
    public void OutfitChanged()
    {
        EventManager.UpdataItem();
        CountRequired();
    }

    /// <summary>Dresses her from the record, here and on the main screen.</summary>
    public void SetDressInit()
    {
        WearSavedLook();
        DressRoutes.RedressMainModel();
    }

    public void DressScoreRefsh() => ShowScore(DressController.AllDressTotalScore());

    public void ShowScore(int score) => textScore.Text = $"{score}";

    /// <summary>Hides the charm total, as tasks do.</summary>
    public void SetPoltInfo()
    {
        hidesScore = true;
        ShowControls();
    }

    /// <summary>Enters or leaves the modes that have controls of their own.</summary>
    public void EnterMode(DressTypeBtn mode)
    {
        Controller.btntype = mode;
        ShowControls();
        uimodel.MoveXTo(mode == DressTypeBtn.phone ? 0 : tpositoin.X, ZoomTime);
    }

    /// <summary>Leaves for the main screen, without keeping what she wears.</summary>
    public void ToBackEvent()
    {
        Close();
        DressRoutes.ShowMainScreen();
        DressRoutes.RedressMainModel();
    }

    /// <summary>Points out a part of the screen, with a few words.</summary>
    public static void DressPlot(Node target, int textId)
    {
        DressRoutes.Explain(Utility.GetLanguage(textId), target);
        KorvelSDK.KorvelApp.CustomEvent("guide_12_story_freedressup2_finished", "1");
    }

    static SpineAniType GestureFor(dressTab slot) =>
        slot switch
        {
            dressTab.earring or dressTab.head or dressTab.hatup or dressTab.necklace => SpineAniType.huanfaxing,
            dressTab.handheld => SpineAniType.huanbaobao2,
            dressTab.shoe or dressTab.lower or dressTab.top or dressTab.sock or dressTab.belt =>
                SpineAniType.huanlianyiqun2,
            dressTab.dress or dressTab.glovesz => SpineAniType.huanshangyi,
            _ => SpineAniType.idle,
        };

    void WearSavedLook()
    {
        Controller.DefaultPartList();
        uimodel.ReadDataInfo();
        Controller.CleanItemType();
        OutfitChanged();
        DressScoreRefsh();
    }

    void ShowControls()
    {
        var (atTailor, inPhoto) = (
            Controller.btntype == DressTypeBtn.updressLevel,
            Controller.btntype == DressTypeBtn.phone
        );
        var isDressing = !atTailor && !inPhoto;
        plotTrf.Active = isDressing;
        dressLevelUp.Active = saveBtn.Active = dressBtn.Active = isDressing && !IsInTask;
        modelTotalScore.Active = isDressing && !IsInTask && !hidesScore;
        taskUI.Active = isDressing && IsInTask;
        ToBack.Active = inPhoto || !IsInTask;
        dTailor.Active = atTailor;
        drawer.Active = !inPhoto;
        viewfinder.Active = btnPhone.Active = inPhoto;
    }

    void GoBack()
    {
        switch (Controller.btntype)
        {
            case DressTypeBtn.phone:
                EnterMode(DressTypeBtn.empty);
                break;
            case DressTypeBtn.updressLevel:
                EnterMode(DressTypeBtn.dress);
                WearSavedLook();
                DressTabState(null, null);
                break;
            case DressTypeBtn.openui:
                DressRoutes.Open(UIPanelType.UIIsSave);
                break;
            default:
                ToBackEvent();
                break;
        }
    }

    void VisitTailor()
    {
        if (DataMgr.data.curLevel < FirstTailorLevel)
        {
            UIManager.LoadTipe(TextId.UnlockAfterLevel50);
            return;
        }
        uimodel.ModelInit3();
        EnterMode(DressTypeBtn.updressLevel);
        DressTabState(null, null);
    }

    void Save()
    {
        if (DataMgr.tempScreenBG == "")
            OpenSaveSpineUI();
        else
            UIManager.LoadPanel<UIBgSaveHint>(CanvasType.UITips);
    }
}
