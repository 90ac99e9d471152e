/*
 * Turns a tap on a drawer cell into a change of outfit or background. Each constructor fixes the
 * cell's kind and gives Lay a face and a tap handler. While enabled, the cell keeps OnUpdate in
 * EventManager.dressTabItemList, and garment cells use it to re-read UIDress.partList and their
 * saved star level. PairtEvent relies on the mark set there to tell putting on from taking off.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

enum DressItemType
{
    /// <summary>A garment.</summary>
    parit,
    suit,
    bg,
}

/// <summary>A cell of the dress-up screen's drawer: a garment, a suit or a background.</summary>
sealed partial class UIDressItem : KrvButton
{
    public readonly DressItemType curType;
    /// <summary>
    /// Null for suits and backgrounds, whose marks and stars OnUpdate therefore leaves alone.
    /// </summary>
    public readonly Class_spineExc? curExt;
    public readonly Class_BgIconConfig? cbicfg;

    public UIDressItem(Class_spineExc garment)
    {
        (curType, curExt, Name, Tags) = (DressItemType.parit, garment, garment.icon, Attribute.Of(garment));
        Lay(new GarmentCard(Side, Side).Show(garment), PairtEvent);
        Attach(new IDownEvent(() => DressRoutes.DescribeGarment(garment)));
    }

    public UIDressItem(Class_suitExc suit)
    {
        (curType, Name, Tags) = (DressItemType.suit, $"suit {suit.suit}", Attribute.Of(suit));
        Lay(new GarmentCard(Side, SuitHeight).Show(suit), () => WearSuit((int)suit.suit));
    }

    public UIDressItem(Class_BgIconConfig background)
    {
        (curType, cbicfg, Name) = (DressItemType.bg, background, $"background {background.Look}");
        Lay(BackgroundFace(background), () => ChooseBackground(background));
    }

    /// <summary>The styles by which it is filtered.</summary>
    public DressStyle[] Tags { get; } = [];

    /// <summary>Worn, or chosen.</summary>
    public bool IsMarked
    {
        get => selectType.Active;
        set => selectType.Active = value;
    }

    static DressController Controller => DressController.instance;

    /// <summary>Catches up with what she wears, and with the garment's stars.</summary>
    public void OnUpdate()
    {
        if (curExt == null)
            return;
        // Searches the resources of all slots instead of the garment's own slot, so a coat, which
        // partList lists as the top, is still found.
        IsMarked = UIDress.partList.ContainsValue(curExt.resources);
        DataMgr.GetDressDataFromIcon(curExt.icon, out var stars);
        ShowStars(stars?.level ?? 0);
    }

    protected override void OnEnabled()
    {
        EventManager.dressTabItemList.Add(OnUpdate);
        // The outfit may have changed while the cell was off the list, so it catches up at once.
        OnUpdate();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        EventManager.dressTabItemList.Remove(OnUpdate);
    }

    /// <summary>Puts the garment on or takes it off. At the tailor, she wears only the one that is being worked on.</summary>
    void PairtEvent()
    {
        if (Controller.uiDress is not { } screen || UIManager.IsRegistered(UIPanelType.UIStyleAttItem))
            return;
        // curExt is set here, because only the garment constructor wires this handler.
        var rows = SpineManager.GetSpineInfo(curExt!.icon);
        var atTailor = Controller.btntype == DressTypeBtn.updressLevel;
        if (atTailor)
        {
            // The tailor's branch skips the clash test and leaves btntype alone, so the screen
            // stays in its tailor mode.
            screen.uimodel.ModelInit2();
            screen.SetDressInfo(rows, isCanDress: true, isDress: true);
            screen.dTailor.Choose(curExt);
        }
        else if (!IsMarked && TryOn.Clashes(rows, UIDress.partList))
        {
            UIManager.LoadTipe(TextId.ClothesDoNotMatch);
            this.ShakeRotation(5, 0.3f);
        }
        else
        {
            // An unmarked cell passes true and puts the garment on; a worn one passes false,
            // having skipped the clash test above, so a clash can't block taking it off.
            screen.SetDressInfo(rows, isCanDress: !IsMarked, isDress: true);
            // With openui set, GoBack opens UIIsSave instead of leaving at once.
            Controller.btntype = DressTypeBtn.openui;
            screen.DressScoreRefsh();
        }
    }

    void WearSuit(int suit)
    {
        Controller.btntype = DressTypeBtn.openui;
        Controller.SetModeDressSuit(suit);
        Controller.SelectDressItem(this);
    }

    static void ChooseBackground(Class_BgIconConfig background)
    {
        if (DataMgr.HasBgIcon(background.Look))
            Controller.ChooseBackground(background.Look);
        else
            UIManager.LoadPanel<UIBgTryOnHint>(CanvasType.UITips).SetInfo(background);
    }
}
