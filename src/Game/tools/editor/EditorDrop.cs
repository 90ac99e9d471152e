/*
 * Drags a queue row to another place or to the bin. The start of a drag moves the row from the
 * grid to the panel, the drag sets its position, and the release either deletes it or calls
 * RefreshLayout, which turns positions back into an order. startOb is the row being dragged and is
 * null between drags; listY holds the heights of the lines, top first, measured while the row is
 * still in the grid.
 */
namespace LunarCouturier.Game.Tools;

/// <summary>Lets a queue row be dragged to another place, and writes the new order into the cell's queue.</summary>
sealed class EditorDrop(EditorProperty editorProperty) : Behaviour
{
    const float Slack = 10;
    const float LevelReach = 50;

    public readonly EditorProperty editorProperty = editorProperty;
    public EditorEnter? startOb;
    public float startX;
    public float startY;
    public readonly List<float> listY = [];

    Node Grid => Node;

    protected override PointerEvent Listens => PointerEvent.Dragging;

    protected override void OnPointer(Pointer pointer)
    {
        switch (pointer.Kind)
        {
            case PointerEvent.DragStart:
                OnPointerDown(pointer.PressPosition);
                break;
            case PointerEvent.Drag:
                Follow(pointer.Position);
                break;
            case PointerEvent.DragEnd:
                OnPointerUp(pointer.Position);
                break;
        }
    }

    void OnPointerDown(Vector2 point)
    {
        var row = Stage.Input.HitsAt(point).Select(hit => hit.Nearest<EditorEnter>()).FirstOrDefault(it => it != null);
        if (row == null || row == startOb || row.Parent != Grid)
            return;
        startOb = row;
        InitLayoutY();
        (startX, startY) = (point.X, point.Y);
        // Out of the grid, so that its layout lets the row follow the pointer.
        row.SetParent(editorProperty, keepWorldPose: true);
    }

    void Follow(Vector2 point)
    {
        if (startOb == null)
            return;
        if (Math.Abs(point.X - startX) > Slack || Math.Abs(point.Y - startY) > Slack)
            startOb.WorldPosition = point;
    }

    void OnPointerUp(Vector2 point)
    {
        if (startOb == null)
            return;
        if (editorProperty.bin.WorldRect.Contains(point))
        {
            OnRemove();
            return;
        }
        // Runs before startOb is cleared, because Rows finds the dragged row, now outside the
        // grid, through that field.
        RefreshLayout();
        startOb = null;
    }

    public void OnRemove()
    {
        if (startOb == null)
            return;
        editorProperty.QueueDel(startOb);
        // Cleared before the layout, or Rows would bring the deleted row back into the queue.
        startOb = null;
        RefreshLayout();
    }

    /// <summary>
    /// OfType drops a null startOb, and Distinct drops its second entry while the row is still a
    /// child of the grid.
    /// </summary>
    IEnumerable<EditorEnter> Rows =>
        Grid.Children.OfType<EditorEnter>().Append(startOb).OfType<EditorEnter>().Where(row => row.Active).Distinct();

    public void InitLayoutY()
    {
        listY.Clear();
        listY.AddRange(Rows.Select(row => row.WorldPosition.Y).Distinct().OrderDescending());
    }

    public int GetYLevelByPos(float y)
    {
        var level = 0;
        for (var i = 0; i < listY.Count; i++)
        {
            // Later lines are lower, so the last match wins: with listY 200 and 80, a y of 120
            // gives 1, as it is under 250 and 130, while 140 gives 0.
            if (y < listY[i] + LevelReach)
                level = i;
        }
        return level;
    }

    /// <summary>Orders the rows by the line they are on, then from left to right, and rewrites the queue so.</summary>
    public void RefreshLayout()
    {
        var sorted = Rows.OrderBy(row => GetYLevelByPos(row.WorldPosition.Y))
            .ThenBy(row => row.WorldPosition.X)
            .ToList();
        if (editorProperty.curDataEnterQueue is { } queue)
        {
            // Refilled in place, since this is the list handed to InitByEnter and a new one would
            // leave the caller's order as it was.
            queue.Clear();
            queue.AddRange(sorted.Select(row => row.enterItem));
        }
        foreach (var row in sorted)
        {
            if (row.Parent != Grid)
                row.SetParent(Grid);
            row.BringToFront();
        }
        editorProperty.allQueue.Sort((a, b) => sorted.IndexOf(a).CompareTo(sorted.IndexOf(b)));
        Grid.InvalidateLayout();
        Grid.LayOut();
        InitLayoutY();
    }
}
