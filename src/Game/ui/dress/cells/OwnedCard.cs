/*
 * Puts an ownership tick over a card drawn in full colour whether or not the garment is owned.
 * SetData keeps the row, so RefreshData can redo the tick alone after a purchase.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A garment's card, with a tick when the player owns it.</summary>
class OwnedCard : GarmentCard
{
    readonly Node imgGot;
    Class_spineExc? data;

    public OwnedCard(float side)
        : base(side, side) => imgGot = Add(Kit.Tick(side * 0.34f).Docked(Anchor.BottomRight, -2, 6));

    public OwnedCard SetData(Class_spineExc row)
    {
        Show(data = row);
        RefreshData();
        return this;
    }

    public void RefreshData() => imgGot.Active = data != null && DataMgr.Owns(data);
}
