using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// The drawer, which holds either the slot tabs or a grid of cells.
partial class UIDress
{
    const float ZoomTime = 0.3f;
    const float SlideOutTime = 0.3f;
    const float SlideInTime = 0.2f;
    const float SlideDistance = 500;

    static readonly (float Scale, float Rise) CloseUp = (2, -800);

    /// <summary>Keeps her shoes clear of the tailor's counter.</summary>
    static readonly (float Scale, float Rise) AboveCounter = (0.84f, 150);

    Tween? sliding;

    /// <summary>Slides the drawer out and brings it back with other contents: given neither argument, the tabs.</summary>
    /// <param name="list">The garments to list.</param>
    /// <param name="callBack">Fills the grid in some other way.</param>
    public void DressTabState(List<Class_spineExc>? list, Action? callBack)
    {
        var showsTabs = list == null && callBack == null;
        if (list == null)
            uiDressSecondayLabel.Open(null);
        sliding?.Kill();
        sliding = shelf.MoveXTo(boxPosition.X + SlideDistance, SlideOutTime).Eased(Ease.InOutBack).Then(Return);

        void Return()
        {
            tabContent.Active = showsTabs;
            dressItemParent.Active = closeTab.Active = !showsTabs;
            if (callBack != null)
                callBack();
            else if (list != null)
                CreatDressItem(list);
            box.Offset = 0;
            sliding = shelf.MoveXTo(boxPosition.X, SlideInTime);
        }
    }

    /// <summary>Goes back to the tabs, or puts away the photo that is being shown.</summary>
    public void CloseTab()
    {
        if (raw.Active)
            raw.KillTweens(complete: true);
        else
            DressTabState(null, null);
    }

    /// <summary>Lists those of the garments that the player owns.</summary>
    public void CreatDressItem(List<Class_spineExc> list) =>
        FillGrid(DressController.Reorder(list).Select(row => new UIDressItem(row)), () => OpenWardrobe(useTab));

    /// <param name="cells">What the grid holds from now on.</param>
    /// <param name="onMore">What a button after the last cell does. Without it there is none.</param>
    public void FillGrid(IEnumerable<UIDressItem> cells, Action? onMore)
    {
        dressItemParent.DestroyChildren();
        dressItemParent.AddAll([.. cells, onMore == null ? null : AddDress(onMore)]);
        ScerrnDress();
    }

    /// <summary>Hides the cells that have styles, but none of the chosen ones.</summary>
    public void ScerrnDress()
    {
        foreach (var cell in dressItemParent.Children.OfType<UIDressItem>())
            cell.Active = screenDress is [] || cell.Tags is [] || cell.Tags.Any(screenDress.Contains);
    }

    /// <summary>Moves in on her face, or back to the whole figure.</summary>
    public void Zoom(bool closeUp)
    {
        var (scale, rise) =
            closeUp ? CloseUp
            : dTailor.Active ? AboveCounter
            : (1, 0);
        uimodel.ScaleTo(scale, ZoomTime);
        uimodel.MoveYTo(tpositoin.Y + rise, ZoomTime);
    }

    /// <summary>Goes shopping. A task waits behind the catalogue; free dressing ends.</summary>
    public void OpenWardrobe(dressTab tab)
    {
        useTab = tab;
        if (IsInTask)
        {
            uiDressSecondayLabel.Open(null);
            Active = false;
        }
        else
        {
            Close();
            DressRoutes.ShowShopSide();
        }
        DressRoutes.OpenCatalogue(isFromTask: IsInTask);
    }
}
