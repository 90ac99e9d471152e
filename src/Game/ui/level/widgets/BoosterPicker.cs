using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The three boosters that can be taken into a level. One whose free time runs starts out chosen.</summary>
sealed class BoosterPicker : Column
{
    /// <summary>In the order of their choosing.</summary>
    readonly List<Prop> chosen = AreOpen ? [.. Prop.Boosters.Where(booster => booster.IsFree)] : [];
    readonly BoosterSlot[] slots;

    public BoosterPicker()
        : base(16)
    {
        slots = [.. Prop.Boosters.Select(booster => new BoosterSlot(booster, () => Toggle(booster)))];
        Padding = new(0, 0, 0, 10);
        Add(Kit.Text(TextId.SelectBoosters, Styles.Ink(42), Kit.ContentWidth, 56));
        propObjGroup = Add(Kit.Row(40, slots));
        Refresh();
    }

    public static bool AreOpen => DataMgr.data.curLevel >= Balance.BoosterLevel;

    public Row propObjGroup { get; }

    public IReadOnlyList<Prop> Chosen => chosen;

    /// <summary>The first booster's button, which the lessons point at.</summary>
    public Button First => slots[0].All<Button>().First();

    public void Refresh()
    {
        foreach (var slot in slots)
            slot.Show(isChosen: chosen.Contains(slot.Booster));
    }

    void Toggle(Prop booster)
    {
        if (!chosen.Remove(booster) && !Choose(booster))
            UIManager.LoadPanel<UIBuyProp>(CanvasType.UITips).SetInfo(booster, () => Choose(booster));
        Refresh();
    }

    bool Choose(Prop booster)
    {
        if (!DataMgr.MatchUseBeginTool(booster, needUpdate: false))
            return false;
        chosen.Add(booster);
        Refresh();
        return true;
    }
}
