using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Hangs icons down from its own position, and starts a further column whenever one is full.</summary>
/// <param name="inward">1 when further columns lie to the right, -1 when to the left.</param>
sealed class IconColumns(int inward, Node[] icons) : Node(icons)
{
    public const float Pitch = 200;

    /// <summary>How far apart columns stand at least: a medallion's width and a little.</summary>
    const float ColumnPitch = 164;

    /// <summary>Between the widest time of a column and the times of the next.</summary>
    const float CapsuleGap = 8;

    public int Capacity
    {
        get;
        set
        {
            field = Math.Max(value, 1);
            InvalidateLayout();
        }
    } = 1;

    /// <summary>
    /// Every time grows inward from where its medallion's ring ends on the side of the screen's edge, so a further
    /// column stands clear of the widest time of the one before it.
    /// </summary>
    protected override void OnLayout()
    {
        var (x, widest) = (0f, 0f);
        foreach (var (index, icon) in Children.Where(child => child.IsInFlow).Index())
        {
            var (column, row) = Math.DivRem(index, Capacity);
            if (column > 0 && row == 0)
                (x, widest) = (x + Math.Max(ColumnPitch, widest + CapsuleGap), 0);
            icon.Position = new(inward * x, -(row + 0.5f) * Pitch);
            if (icon is MainIcon medallion)
            {
                medallion.CapsuleGrowth = inward;
                widest = Math.Max(widest, medallion.CapsuleSpan);
            }
        }
    }
}
