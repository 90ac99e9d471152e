namespace LunarCouturier.Workshop;

/// <summary>
/// A figure that grows: it ranks the cells, and a blocker takes whole ranks from the lowest on, until it has its share
/// of the board. A second blocker may go on where the first stopped, which outlines it.
/// </summary>
/// <param name="Headroom">How many rows at the top it leaves alone.</param>
sealed record Motif(string Name, Func<Spot, int> Rank, int Headroom = 2)
{
    public static readonly Motif[] All =
    [
        new("bands", at => at.Rise),
        new("steps", at => at.Rise + at.Axis / 2),
        new("pyramid", at => at.Rise + at.Axis),
        new("funnel", at => at.Rise + at.Edge),
        new("bowl", at => at.Rise + at.Edge / 2),
        new("twin peaks", at => at.Rise + Math.Abs(at.Axis - 2)),
        new("battlements", at => at.Rise + at.Axis % 2),
        new("diamond", at => at.Heart + at.Axis),
        new("twin diamonds", at => at.Heart + Math.Abs(at.Axis - 2)),
        new("casket", at => Math.Max(at.Heart, at.Axis)),
        new("gate", at => Math.Max(at.Rise - 1, at.Axis)),
        new("frame", at => Math.Min(at.Rise, at.Edge), Headroom: 1),
        new("towers", at => Math.Max(at.Rise - 2, 2 * at.Edge)),
        new("walls", at => at.Edge, Headroom: 0),
        new("wings", at => at.Edge + at.Waist, Headroom: 0),
        new("corners", at => at.Edge + Math.Min(at.Row, at.Rise), Headroom: 0),
        new("pillars", at => at.Axis % 2 == 0 ? at.Rise / 2 : at.Rise + 3),
        new("shelves", at => at.Rise % 2 == 0 ? at.Rise / 2 : at.Rise + 2, Headroom: 3),
        new("sash", at => at.Heart),
        new("cross", at => Math.Min(at.Heart, at.Axis) + Math.Max(at.Heart, at.Axis) / 3),
        new("anchor", at => Math.Min(at.Rise, at.Axis), Headroom: 3),
        new("chevron", at => Math.Abs(at.Rise - at.Axis)),
        new("roof", at => Math.Abs(at.Rise - at.Edge)),
        new("halo", at => Math.Abs(at.Heart + at.Axis - 3)),
        new("chambers", at => at.Axis == 0 ? 0 : at.Rise + 1),
    ];

    /// <summary>The ranks of some cells, lowest first.</summary>
    public IEnumerable<Spot[]> Ranks(IEnumerable<Spot> spots) =>
        from at in spots
        where at.Row >= Headroom
        group at by Rank(at) into rank
        orderby rank.Key
        select rank.ToArray();
}
