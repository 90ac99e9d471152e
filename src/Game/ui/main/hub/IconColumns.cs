namespace LunarCouturier.Game.Ui;

/// <summary>Hangs icons down from its own position, and starts a further column whenever one is full.</summary>
/// <param name="inward">1 when further columns lie to the right, -1 when to the left.</param>
sealed class IconColumns(int inward, Node[] icons) : Node(icons)
{
    public const float Pitch = 200;

    const float ColumnPitch = 164;

    public int Capacity
    {
        get;
        set
        {
            field = Math.Max(value, 1);
            InvalidateLayout();
        }
    } = 1;

    protected override void OnLayout()
    {
        foreach (var (index, icon) in Children.Where(child => child.IsInFlow).Index())
        {
            var (column, row) = Math.DivRem(index, Capacity);
            icon.Position = new(inward * column * ColumnPitch, -(row + 0.5f) * Pitch);
        }
    }
}
