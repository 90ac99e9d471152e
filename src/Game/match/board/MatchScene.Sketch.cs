using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// The board in a line of text, for the log: a player's report of a board that misbehaved can be laid out again.
partial class MatchScene
{
    static readonly Dictionary<ItemType, char> SpecialMarks = new()
    {
        [ItemType.飞机] = '@',
        [ItemType.横火箭] = '-',
        [ItemType.竖火箭] = '|',
        [ItemType.炸弹] = '*',
        [ItemType.彩石] = '%',
    };

    /// <summary>
    /// The top pieces, row by row from the top and split by slashes, in the marks of a level file's pieces; a blocker
    /// shows its initial, and a cell that is not on the board a hash.
    /// </summary>
    public string Sketch()
    {
        var used = blockList.FindAll(cell => !cell.IsDisabled);
        if (used.Count == 0)
            return "";
        var (rows, columns) = (used[^1].row + 1, used.Max(cell => cell.column) + 1);
        var lines = blockList.Chunk(maxColumns).Take(rows);
        return string.Join('/', lines.Select(row => string.Concat(row.Take(columns).Select(MarkOf))));
    }

    static char MarkOf(MatchBlock cell) =>
        cell.IsDisabled ? '#'
        : cell.GetItem() is not { IsFloor: false } piece ? '.'
        : piece.IsBasic ? char.ToUpper(piece.board.Kind.ToString()[0])
        : SpecialMarks.GetValueOrDefault(piece.itemType, piece.board.Kind.ToString()[0]);

    /// <summary>Each time the board waits for a move, so that the log tells how a level went, move by move.</summary>
    void LogRest()
    {
        if (state == MatchSceneState.已开始 && !IsEditing)
            Log.Info($"Level {levelNum} rests with {moves} moves left: {Sketch()}");
    }
}
