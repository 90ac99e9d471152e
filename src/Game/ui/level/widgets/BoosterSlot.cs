/*
 * Shows one booster's button in its different states by switching the same few nodes on and off.
 * The constructor builds them, and adds a padlock and ignores input while boosters are locked.
 * Show then sets them from the booster's stock and free time, both when the picker refreshes and
 * from Update.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One booster to choose, with its stock, a plus when there is none, or the time for which it is free.</summary>
sealed class BoosterSlot : Node, IUpdate
{
    const float Side = 190;

    readonly Image disc = Kit.Picture("level/slot", Side);
    readonly Image icon;
    readonly Badge stock = Kit.Badge("").At(62, -58).Scaled(1.15f);
    readonly Image plus = Kit.Disc(Glyph.Plus, Tone.Mint, 72).At(62, -58);
    readonly Image tick = Kit.Tick(84).At(62, -54);
    readonly Badge freeTime = Kit.Badge("", Tone.Amber).At(0, 82);
    SecondTick second;

    public BoosterSlot(Prop booster, Action onTap)
    {
        (Booster, Size) = (booster, new(Side));
        icon = Kit.ItemIcon(booster.Id, 134);
        Add(Kit.Tappable(disc.With(icon, stock, plus, tick.Hidden(), freeTime), onTap).Named(booster.Word));
        if (BoosterPicker.AreOpen)
            return;
        (IgnoresInput, icon.Alpha) = (true, 0.4f);
        AddAll(Kit.Lock(84).At(0, 6), Kit.Badge($"Lv.{Balance.BoosterLevel}", Tone.Violet).At(0, -74));
    }

    public Prop Booster { get; }

    public void Show(bool isChosen)
    {
        // The tick still holds the previous state here, so the icon punches only on the change to
        // chosen. Setting the tick first would lose that.
        if (isChosen && !tick.Active && IsLive && !icon.IsTweening)
            icon.PunchScale(0.3f, 0.4f);
        var showsStock = BoosterPicker.AreOpen && !isChosen && !Booster.IsFree;
        disc.Sprite = Art.Get(isChosen ? "level/slot-chosen" : "level/slot");
        (tick.Active, stock.Active, plus.Active) = (
            isChosen,
            showsStock && Booster.Stock > 0,
            showsStock && Booster.Stock < 1
        );
        stock.Label.Text = $"{Booster.Stock}";
        freeTime.Active = BoosterPicker.AreOpen && Booster.IsFree;
        if (freeTime.Active)
            freeTime.Label.Text = Utility.TransformationTime(Booster.FreeUntil - DataMgr.Now);
    }

    public void Update(float dt)
    {
        // The tick doubles as the memory of the choice, so this refreshes the free time without
        // changing what is chosen.
        if (second.Passes(dt))
            Show(tick.Active);
    }
}
