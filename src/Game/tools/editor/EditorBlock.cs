/*
 * Holds one cell of the level editor's board and carries out the clicks on it. In paint mode a
 * click either changes the cell's kind or clears the slot under the current offsets and places a
 * new piece there; in edit mode it opens a property panel. A piece over several cells is one
 * object referenced from the same slot of each, so placing and removing go through the editor's
 * cell list. The selection, current template and offsets are shared state of the EditorScene,
 * which must exist before the cell starts.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

/// <summary>One cell of the editor's board: its kind, a piece in each of its three slots, and what an entry drops.</summary>
sealed class EditorBlock : Image
{
    public int row;
    public int column;
    public bool disable;
    public bool isExit;
    public bool isEnter;

    /// <summary>The floor, the object and the curtain. A piece over several cells is in the slot of each.</summary>
    public readonly EditorItem?[] items = new EditorItem?[3];

    public BlockType blockType = BlockType.普通;
    public List<EnterItem> enterQueue = [];
    public List<EnterItem> enterItems = [];
    public Board board = null!;
    public EditorScene editor = null!;

    public EditorBlock()
    {
        Size = new(85, 85);
        Hittable = true;
    }

    public Image img => this;

    public bool IsDisabled => blockType == BlockType.禁用;

    /// <summary>
    /// The editor and the template are known only from here on. A kind without a template of its
    /// own gets the default one.
    /// </summary>
    protected override void OnStarted()
    {
        editor = EditorScene.This!;
        board = editor.GetBoard(blockType) ?? editor.defaultBlock;
        Validate();
    }

    /// <summary>
    /// Names the cell after its kind and place, such as "普通2x3" for row 2, column 3. On an ordinary
    /// entry it also replaces the drops with the default four colours.
    /// </summary>
    public void Validate()
    {
        Name = $"{blockType}{row}x{column}";
        Refresh();
        if (blockType == BlockType.普通入口点)
            SetDefaultEnterItems();
    }

    /// <summary>A disabled cell keeps its picture but shows nothing.</summary>
    public void Refresh()
    {
        if (IsDisabled)
        {
            Color = Color.White.WithAlpha(0);
            return;
        }
        Color = Color.White;
        if (MatchScene.GetItemSpriteByName($"{blockType}") is { } picture)
            Sprite = picture;
        else
            Log.Info($"找不到方格资源： {blockType}");
    }

    public void SetDefaultEnterItems() => enterItems = EnterItem.FourColors();

    /// <summary>
    /// Changes the kind first, then empties the three slots. A piece reaching over neighbouring
    /// cells disappears from those too. No bounds check is needed, since the only offset is the
    /// cell itself.
    /// </summary>
    public static void SetBlock(EditorBlock cell, Board template)
    {
        (cell.board, cell.blockType) = (template, template.blockType);
        cell.Refresh();
        for (var slot = 0; slot < cell.items.Length; slot++)
        {
            if (cell.items[slot] != null)
                cell.RemoveItem([new(0, 0, false)], slot, check: false);
        }
        if (cell.editor.selectedBlock == cell)
            cell.editor.selectedBlock = null;
    }

    public EditorBlock? Offset(BlockPos offset) => editor.GetBlock(row + offset.row, column + offset.column);

    /// <summary>Whether every offset from this cell lands on the board.</summary>
    public bool CheckItemSize(IEnumerable<BlockPos> offsets) =>
        offsets.All(offset =>
            row + offset.row >= 0
            && row + offset.row < editor.maxRows
            && column + offset.column >= 0
            && column + offset.column < editor.maxColumns
        );

    /// <summary>Places a piece anchored here over the offsets, or nothing when it would leave the board.</summary>
    public EditorItem? AddItem(Board template, int slot, List<BlockPos>? offsets = null)
    {
        offsets ??= editor.curPos;
        if (!CheckItemSize(offsets))
            return null;
        // Pieces start one layer up: slot 0 goes to layer 1 and slot 2 to layer 3.
        var piece = editor.Layers[slot + 1].Add(new EditorItem(template));
        piece.Position = Position + new Vector2(-42, 42);
        if (template.captureType == CaptureType.组合方格)
            piece.group = editor.group;
        piece.Name = template.Name;
        foreach (var offset in offsets)
        {
            if (Offset(offset) is not { } cell)
                continue;
            // A disabled cell under the piece becomes a default one. This has to come before the
            // slot is filled, because SetBlock empties the slots.
            if (cell.IsDisabled)
            {
                SetBlock(cell, editor.defaultBlock);
                editor.RefreshBlockLine(cell);
            }
            // The piece learns its anchor and extent only at the zero offset, so the offsets must
            // include it.
            if (offset is { row: 0, column: 0 })
                piece.Anchor(this, offsets);
            // An occupied slot keeps its old piece, so callers clear the slot beforehand.
            if (cell.items[slot] == null)
                cell.items[slot] = piece;
            else
                Log.Error($"非预期的错误： 行-{cell.row} 列-{cell.column} 方格上已存在物件");
        }
        return piece;
    }

    /// <summary>Takes away, whole, every piece found at the offsets in that slot.</summary>
    public void RemoveItem(IEnumerable<BlockPos> offsets, int slot, bool check)
    {
        var list = offsets.ToList();
        // With the check on, one offset outside the board cancels the whole removal.
        if (check && !CheckItemSize(list))
            return;
        foreach (var offset in list)
        {
            if (Offset(offset) is not { } cell)
                continue;
            if (cell.items[slot] is { } piece)
            {
                // Searches the whole board, since the piece may reach beyond the given offsets. A
                // piece over four cells is destroyed once, at the first match, because Active is
                // then false, and its reference is cleared four times.
                foreach (var other in editor.blockList.Where(other => other.items[slot] == piece))
                {
                    if (piece.Active)
                    {
                        piece.Active = false;
                        piece.Destroy();
                    }
                    other.items[slot] = null;
                }
                editor.selectedItem = null;
            }
            editor.RefreshRuleTile(cell, updateAround: true);
        }
    }

    public void RemoveItem(int slot, bool check) => RemoveItem([new(0, 0, false)], slot, check);

    /// <summary>Paints with the current template, or in edit mode selects what has a property panel.</summary>
    public void OnClick()
    {
        if (editor.isEditMode)
        {
            Select();
            return;
        }
        if (editor.curBoard is not { } template)
            return;
        if (template.layerType == LayerType.方格)
        {
            SetBlock(this, template);
            editor.RefreshBlockLine(this);
            if (blockType == BlockType.普通入口点)
                SetDefaultEnterItems();
            return;
        }
        var slot = EditorScene.LayerTypeToIndex(template.layerType);
        // Clearing comes first because AddItem does not replace. Both check the same offsets, so a
        // piece that would leave the board changes nothing.
        RemoveItem(editor.curPos, slot, check: true);
        AddItem(template, slot, editor.curPos);
        editor.RefreshRuleTile(this, updateAround: true);
    }

    /// <summary>
    /// Looks from the curtain down to the floor for a piece whose template has a panel, and only
    /// then at the cell's own kind. Either a piece or a cell is selected, and the other is set to
    /// null.
    /// </summary>
    void Select()
    {
        EditorProperty? panel = null;
        for (var slot = items.Length - 1; slot >= 0 && panel == null; slot--)
        {
            if (items[slot] is { } piece && editor.PropertyOf(piece.board) is { } found)
            {
                (panel, editor.selectedItem, editor.selectedBlock) = (found, piece, null);
                Frame(piece);
            }
        }
        if (panel == null && editor.PropertyOf(board) is { } own)
        {
            (panel, editor.selectedItem, editor.selectedBlock) = (own, null, this);
            Frame(this);
        }
        // The old panel is hidden before the new one is shown; the other way round, choosing the
        // same panel twice would leave it hidden.
        editor.curEditorProperty?.Active = false;
        if (panel == null)
        {
            editor.curEditorProperty = null;
            return;
        }
        editor.curEditorProperty = panel;
        panel.Active = true;
        if (panel.propertyEditorType == PropertyEditorType.入口点属性)
            panel.InitByEnter(enterQueue, enterItems);
        else if (panel.propertyEditorType == PropertyEditorType.窗帘属性)
            panel.InitByCurtain(editor.selectedItem);
    }

    /// <summary>Puts the selection frame over a cell or a piece, above the board's layers.</summary>
    void Frame(Node target)
    {
        var frame = editor.selected;
        frame.Active = true;
        // Becomes a child of the target for a moment, so that position and scale are set in the
        // target's own space. Moving it to the editor afterwards keeps that pose.
        frame.SetParent(target);
        frame.Scale = Vector2.One;
        frame.Position = target.Rect.Center;
        frame.Size = target.Size;
        frame.SetParent(editor, keepWorldPose: true);
    }
}
