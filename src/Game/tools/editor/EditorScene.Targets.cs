/*
 * Works out the level's targets from the board and shows them as rows. RefreshTargetsEditor
 * tallies the pieces and the entries into fresh lists, Merge fold these into the lasting
 * targetItems so that ticks and hand-set counts survive, and RefreshGrid then rebuilds the rows
 * through Bind. The tally looks templates up in boardList, so CollectTemplates has to run first.
 */
using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Tools;

// The level's targets follow from what lies on the board and from what the entries drop.
partial class EditorScene
{
    /// <summary>
    /// Merge leaves the count of these types alone whenever it is not summed automatically.
    /// </summary>
    static readonly ItemType[] CountsByHand = [ItemType.基础, ItemType.钻石, ItemType.金币];

    public IEnumerable<EditorTarget> TargetRows =>
        targetsTpl.Parent!.Children.OfType<EditorTarget>().Where(row => row != targetsTpl);

    public void RefreshTargetsEditor(bool refresh)
    {
        if (!refresh)
            return;
        // found holds every kind that may stay a target; droppable holds just those that entries
        // drop without a fixed number.
        var found = new List<Target>();
        var droppable = new List<Target>();
        // Distinct counts a piece once even when several cells hold it.
        foreach (var piece in blockList.SelectMany(cell => cell.items).OfType<EditorItem>().Distinct())
            GetTargetBySubs(found, piece.board.matchTpl, 1);
        foreach (var cell in blockList.Where(cell => cell.blockType == BlockType.普通入口点))
        {
            foreach (var kind in cell.enterItems)
            {
                if (GetBoard(kind.itemType, kind.colorType) is not { } template)
                    continue;
                // A count of 0 lists the kind without adding to its own sum: 3 found on the board
                // stay 3.
                GetTargetBySubs(found, template.matchTpl, 0);
                GetTargetBySubs(droppable, template.matchTpl, 0);
            }
            foreach (var entry in cell.enterQueue)
            {
                // A queue entry has a known number: 4 pieces with a layer count of 2 add 8.
                if (GetBoard(entry.itemType, entry.colorType) is { } template)
                    GetTargetBySubs(found, template.matchTpl, entry.count);
            }
        }
        Merge(found, droppable);
        RefreshGrid(targetItems, targetsTpl, Bind, null);
    }

    void Merge(List<Target> found, List<Target> droppable)
    {
        // Runs backwards because RemoveAt shifts the later items down.
        for (var i = targetItems.Count - 1; i >= 0; i--)
        {
            var target = targetItems[i];
            if (found.Find(it => it.Kind == target.Kind) is not { } counted)
            {
                targetItems.RemoveAt(i);
                continue;
            }
            // A kind that entries keep dropping has no final sum, so its count is not automatic.
            target.targetAutoSum = !droppable.Exists(it => it.Kind == target.Kind) && counted.targetAutoSum;
            target.targetCountType = counted.targetCountType;
            // An automatic count follows the tally up and down. Any other is only raised: 20 stays
            // 20 against a tally of 12, but becomes 25 against 25.
            if (target.targetAutoSum)
                target.Count = counted.Count;
            else if (!CountsByHand.Contains(target.itemType))
                target.Count = Math.Max(target.Count, counted.Count);
        }
        foreach (var counted in found.Where(it => !targetItems.Exists(target => target.Kind == it.Kind)))
        {
            // A newly found kind joins unticked; kinds already listed keep their tick.
            counted.isLevelTarget = false;
            targetItems.Add(counted);
        }
    }

    /// <summary>Adds what the layers of a piece count for, and what it puts on the board, times the count.</summary>
    public static void GetTargetBySubs(List<Target> list, PieceTemplate piece, int count)
    {
        foreach (var layer in piece.layers)
        {
            var kind = layer.kind;
            if (kind is { isCollectTarget: true, targetSetting: { } setting })
            {
                var perPiece = layer.count;
                // One entry per target kind, so layers that count for the same goal add up.
                if (list.Find(it => it.Kind == setting.target) is { } held)
                    held.Count += perPiece * count;
                else
                    list.Add(
                        new()
                        {
                            itemType = setting.target.itemType,
                            colorType = setting.target.colorType,
                            Count = perPiece * count,
                        }
                    );
            }
            // A kind that makes itself is not followed, since that recursion would never end.
            if (kind.genItem is { } made && made != kind)
                GetTargetBySubs(list, made.matchTpl, kind.genPos.Count > 0 ? kind.genPos.Count : kind.genJumpCount);
        }
    }

    void Bind(Target target, EditorTarget row, int _)
    {
        row.target = target;
        row.Refresh();
        // A goal's kind is often a template of its own that counts for nothing, such as the chain that chained pieces
        // count for; its icon is still the goal's picture, as a level shows it.
        if (boardList.Find(it => it.Kind == target.Kind) is { Icon: { } icon })
            row.img.Sprite = icon;
        row.RefreshImg();
    }

    /// <summary>Gives each item a row: a row found again, or a new one like the template.</summary>
    public static void RefreshGrid<T>(
        IReadOnlyList<Target> items,
        T template,
        Action<Target, T, int>? bind,
        CallbackFind<T>? find
    )
        where T : Node, new()
    {
        var parent = template.Parent!;
        // The copy is needed because DestroyNow changes the parent's children during the loop.
        var rows = parent.Children.OfType<T>().Where(row => row != template).ToList();
        foreach (var row in rows)
        {
            // With find, old rows are hidden and offered for reuse, and those not picked stay
            // hidden.
            if (find != null)
                row.Active = false;
            else
                row.DestroyNow();
        }
        foreach (var item in items)
        {
            // find gets the full list each time, so it must itself pass over rows already taken,
            // which are active again.
            var row = find?.Invoke(rows, item);
            if (row == null)
                row = parent.Add(new T());
            row.Active = true;
            bind?.Invoke(item, row, 0);
        }
    }
}
