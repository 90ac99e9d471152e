/*
 * Draws a placed piece over the cells it covers. The constructor takes kind, colour, hit points
 * and picture from the board template; Anchor then ties the piece to a cell and fits it by the
 * template's captureType. A strip goes on to Stretch, which finds its direction, and DrawParts,
 * which replaces the whole picture with one per cell. Offsets in pos are relative to the anchor
 * cell, and for a strip their order carries the direction.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary>A placed piece. One that covers several cells is one object, held in the slot of each of them.</summary>
sealed class EditorItem : Node
{
    const float Shift = 42;

    public ColorType colorType;
    public ItemType itemType = ItemType.基础;
    public ShapeType shapeType;
    public BlockPos startPos = new(0, 0, false);
    public readonly List<BlockPos> pos = [];
    public int group = -1;
    public readonly Board board;
    public int MaxHp = 1;

    /// <summary>The picture; for a strip, that of a strip along a row.</summary>
    public readonly Image img;

    /// <summary>A strip's picture along a column.</summary>
    public readonly Image? imgUpDown;

    /// <summary>
    /// Holds a strip's cell pictures; null until DrawParts has built them.
    /// </summary>
    Node? parts;

    /// <summary>Made from a template, with its kind, colour, hit points and its own picture.</summary>
    public EditorItem(Board template)
    {
        board = template;
        (itemType, colorType, MaxHp) = (template.itemType, template.colorType, template.MaxHp);
        Pivot = Engine.Anchor.TopLeft;
        // Offsets (0,0) and (1,2) give 2 rows and 3 columns; an empty list gives 1 by 1, and
        // negative offsets add nothing.
        var (rows, columns) = Footprint(template.pos);
        Size = new Vector2(columns, rows) * MatchScene.CellSize;
        img = Add(
            new Image(template.sprite ?? template.Icon) { Stretches = template.captureType == CaptureType.长条形 }
        );
        img.Filling();
        if (template.captureType == CaptureType.长条形)
            imgUpDown = Add(
                new Image(template.Icon) { Stretches = true }
                    .Turned(90)
                    .Hidden()
            );
        IgnoresInput = true;
    }

    public Rect rect => Rect;

    protected override void OnStarted()
    {
        // Once a strip has its parts, the whole picture was emptied on purpose, and setting it
        // here would show it along with them.
        if (board.ruleTile != null || parts != null)
            return;
        var name = new ItemBase(itemType, colorType).Name;
        if (MatchScene.GetItemSpriteByName(name) is { } picture)
            img.Sprite = picture;
        else
            Log.Info($"找不到编辑器物件资源： {name}");
    }

    /// <summary>Fits the piece to its anchor cell and to the cells it covers.</summary>
    public void Anchor(EditorBlock cell, List<BlockPos> offsets)
    {
        var editor = cell.editor;
        startPos = new(cell.row, cell.column, false);
        // Adds to pos without clearing it, so a second call would keep the earlier offsets too.
        pos.AddRange(offsets);
        var cellSize = new Vector2(editor.blockWidth, editor.blockHeight);
        switch (board.captureType)
        {
            case CaptureType.单格 or CaptureType.组合方格:
                // Centred on the cell, with the size from the constructor; the other shapes keep
                // the top-left pivot.
                Pivot = Engine.Anchor.Center;
                Position = cell.Position;
                break;
            case CaptureType.矩形:
                var (rows, columns) = Footprint(pos);
                Size = new Vector2(columns, rows) * cellSize;
                break;
            case CaptureType.长条形:
                Stretch(cell, cellSize);
                break;
        }
    }

    void Stretch(EditorBlock cell, Vector2 cellSize)
    {
        // Needs at least one offset; a strip of one cell has the same first and last.
        var (first, last) = (pos[0], pos[^1]);
        var shownUpDown = false;
        // A strip that runs up or left has its top-left corner at the last cell, not the pressed
        // one, so the piece moves there and its picture is mirrored.
        if (last.row < first.row || last.column < first.column)
        {
            var flipped = last.row < first.row;
            (shapeType, shownUpDown) = flipped ? (ShapeType.型态3, true) : (ShapeType.型态2, false);
            Position = cell.Offset(last)!.Position + new Vector2(-Shift, Shift);
            Vector2 mirror = flipped ? new(1, -1) : new(-1, 1);
            img.Scale = mirror;
            imgUpDown?.Scale = mirror;
        }
        else
        {
            (shapeType, shownUpDown) = first.row >= last.row ? (ShapeType.型态1, false) : (ShapeType.型态4, true);
        }
        img.Active = !shownUpDown;
        imgUpDown?.Active = shownUpDown;
        // Both ends count: offsets from column 0 to column -3 make 4 columns and 1 row.
        Size = new Vector2(Math.Abs(last.column - first.column) + 1, Math.Abs(last.row - first.row) + 1) * cellSize;
        // This picture is turned by 90 degrees, so its width and height are swapped to cover the
        // piece.
        if (imgUpDown != null)
            (imgUpDown.Size, imgUpDown.Position) = (new(Size.Y, Size.X), Rect.Center);
        DrawParts(first, last, cellSize);
    }

    /// <summary>A strip is drawn cell by cell as the match shows it: its head where it was pressed, then its body, then its tip.</summary>
    void DrawParts(BlockPos first, BlockPos last, Vector2 cellSize)
    {
        var (rowStep, columnStep) = (Math.Sign(last.row - first.row), Math.Sign(last.column - first.column));
        // These are keys into listShape and differ from shapeType: a strip running down is 型态1
        // here but 型态4 in Stretch.
        var shape = (rowStep, columnStep) switch
        {
            (1, _) => ShapeType.型态1,
            (_, -1) => ShapeType.型态2,
            (-1, _) => ShapeType.型态3,
            _ => ShapeType.默认,
        };
        var look = board.listShape.GetValueOrDefault(shape) ?? board.matchTpl;
        // With fewer than two layers there is no head and body to draw from, so the whole picture
        // stays.
        if (look.layers is not [var head, var body, ..])
            return;
        img.Sprite = null;
        imgUpDown?.Sprite = null;
        parts?.DestroyNow();
        parts = Add(new Node("Parts") { IgnoresInput = true });
        var (top, left) = (Math.Min(first.row, last.row), Math.Min(first.column, last.column));
        var length = Math.Max(Math.Abs(last.row - first.row), Math.Abs(last.column - first.column)) + 1;
        for (var step = 0; step < length; step++)
        {
            var (row, column) = (first.row + rowStep * step, first.column + columnStep * step);
            // The head is tested first, so a strip of one cell shows the head and no tip.
            var picture =
                step == 0 ? head.sprite ?? head.kind.sprite
                : step == length - 1 ? body.spTop ?? body.sprite ?? body.kind.sprite
                : body.sprite ?? body.kind.sprite;
            // Measured from the strip's top-left corner, with y falling as rows grow. For a strip
            // from column 0 to -2, left is -2, so the head sits at 2.5 cells and the tip at 0.5.
            parts.Add(new Image(picture) { Size = cellSize }).Position = new Vector2(
                (column - left + 0.5f) * cellSize.X,
                -(row - top + 0.5f) * cellSize.Y
            );
        }
    }

    /// <summary>Rows and columns, from the anchor to the farthest offsets.</summary>
    static (int Rows, int Columns) Footprint(IEnumerable<BlockPos> offsets) =>
        (
            Math.Max(offsets.Select(it => it.row).DefaultIfEmpty(0).Max(), 0) + 1,
            Math.Max(offsets.Select(it => it.column).DefaultIfEmpty(0).Max(), 0) + 1
        );
}
