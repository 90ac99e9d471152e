using LunarCouturier.Game.Tools;

namespace LunarCouturier.Workshop;

/// <summary>
/// The diamonds that each start of a crash run must hold, counted from the first start: a pack's worth for each order
/// that the server has paid, a pack's worth more for each double-diamond activity that doubled a delivery, and a
/// garment's price less for each garment bought. An activity doubles once; having doubled, it stays owed, even when a
/// later start no longer keeps it.
/// </summary>
sealed class DiamondLedger
{
    readonly HashSet<string> doublings = [];
    (long Diamonds, long Garments, int Doublings)? first;

    /// <param name="doubledIn">The activities that the start's record has seen double the pack.</param>
    public Account Owed(long diamonds, long garments, IEnumerable<string> doubledIn, int paidOrders)
    {
        doublings.UnionWith(doubledIn);
        var start = first ??= (diamonds, garments, doublings.Count);
        var (bought, doubled) = (garments - start.Garments, doublings.Count - start.Doublings);
        var owed =
            start.Diamonds + (long)(paidOrders + doubled) * Drill.ProductDiamonds - bought * Drill.GarmentDiamonds;
        return new(owed, paidOrders, doubled, bought);
    }

    public readonly record struct Account(long Diamonds, int PaidOrders, int Doubled, long Bought)
    {
        public override string ToString() =>
            $"The server has {PaidOrders} orders paid, the double-diamond activity doubled {Doubled} of them and the "
            + $"save has {Bought} garments bought, so it should hold {Diamonds} diamonds";
    }
}
