using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using static LunarCouturier.Game.Record.dressTab;

namespace LunarCouturier.Game.Ui;

// Putting garments on and taking them off: what each displaces, and what comes back in an emptied slot.
partial class UIModel
{
    /// <summary>Marks the dress-up screen's model. While that screen exists, no other writes <see cref="UIDress.partList"/>.</summary>
    public bool IsOfDressScreen { get; init; }

    bool KeepsPartList => IsOfDressScreen || !UIManager.IsRegistered(UIPanelType.UIDress);

    /// <summary>The rows of the pieces in <see cref="UIDress.partList"/>.</summary>
    public static List<Class_spineExc> userExcDressData() =>
        [.. UIDress.partList.Values.Select(SpineManager.GetExcFromResoure).OfType<Class_spineExc>().Distinct()];

    /// <param name="rows">The pieces of one garment or of several.</param>
    /// <param name="isCanActive">Puts them on, or takes them off.</param>
    /// <param name="isdress">Asks for a sparkle.</param>
    public void SetPartID(IEnumerable<Class_spineExc> rows, bool isCanActive = true, bool isdress = false)
    {
        foreach (var row in rows)
        {
            var slot = (dressTab)(row.coat == "" ? (int)row.parts : int.Parse(row.coat));
            if (isCanActive)
                PutOn(row, slot, isdress);
            else
                TakeOff(slot);
        }
        AnimatorStar();
        // What made the garments taken off is garbage now, and a player may change many in a row.
        GameApp.Stage.GiveBackMemory();
    }

    /// <summary>Shows a piece in a slot, or with none empties it.</summary>
    public void SetDress(dressTab slot, DressPiece? piece) => PartIn(slot)?.Show(piece);

    /// <summary>Fills a slot if it is empty.</summary>
    public void SetRestorePart(dressTab slot, string resource)
    {
        if (PartIn(slot) is { IsShown: false })
            SetDress(slot, DressPiece.Load(resource));
    }

    void PutOn(Class_spineExc row, dressTab slot, bool asksForSparkle)
    {
        MakeRoomFor(slot);
        SetDress(slot, DressPiece.Load(row.resources));
        var sparkles = MainScreen.Current is { ActiveInHierarchy: true } main
            ? !DataMgr.IsPlotTaskFinish && main.task is { Active: true }
            : asksForSparkle;
        if (sparkles)
            shoeff.SetInfo(slot);
        Record((dressTab)row.parts, row.resources);
    }

    void MakeRoomFor(dressTab slot)
    {
        switch (slot)
        {
            case hatup:
                Remove(hatup, hatDown);
                break;
            case dress:
                SetDress(coat, null);
                Remove(lower, top, dressli);
                Record(belt, "");
                break;
            case lower:
                if (WearsDress())
                    SetRestorePart(top, Looks.Top);
                Remove(dress, dressli);
                break;
            case top or coat:
                SetDress(slot == top ? coat : top, null);
                SetRestorePart(lower, Looks.Lower);
                Remove(dress, dressli);
                break;
        }
    }

    void TakeOff(dressTab slot)
    {
        SetDress(slot, null);
        switch (slot)
        {
            case dress:
                Remove(dress, dressli);
                FallBack(lower);
                FallBack(top);
                break;
            case head or hairUp or hairDown or shoe or lower or top or coat:
                FallBack(slot == coat ? top : slot);
                break;
            default:
                Record(slot, "");
                break;
        }
    }

    /// <summary>Gives a slot its piece of the base look. The two halves of her hair never go without each other.</summary>
    void FallBack(dressTab slot)
    {
        foreach (var bare in (dressTab[])(slot is hairUp or hairDown ? [hairDown, hairUp] : [slot]))
            SetRestorePart(bare, Looks.Base[bare]);
        Record(slot, Looks.Base[slot]);
    }

    void Remove(params ReadOnlySpan<dressTab> slots)
    {
        foreach (var slot in slots)
        {
            SetDress(slot, null);
            Record(slot, "");
        }
    }

    /// <summary>A dress without art is on the list but not shown; a previewed one is shown but not on the list.</summary>
    bool WearsDress() =>
        PartIn(dress)!.IsShown || (KeepsPartList && UIDress.partList.GetValueOrDefault(dress, "") != "");

    void Record(dressTab slot, string resource)
    {
        if (KeepsPartList)
            UIDress.partList[slot] = resource;
    }

    Part? PartIn(dressTab slot) => parts.Find(part => part.part == slot);
}
