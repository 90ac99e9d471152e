using System.Runtime.InteropServices;

namespace LunarCouturier.Game.Match;

/// <summary>Cells that wait for the next tick, each at most once.</summary>
sealed class CellQueue
{
    List<MatchBlock> waiting = [];
    List<MatchBlock> taken = [];
    UInt128 members;

    public int Count => waiting.Count;

    public void Add(MatchBlock? cell)
    {
        if (cell == null || (members & (UInt128.One << cell.Index)) != 0)
            return;
        members |= UInt128.One << cell.Index;
        waiting.Add(cell);
    }

    public void Clear()
    {
        waiting.Clear();
        members = 0;
    }

    /// <summary>Hands over the cells in their order. Those that are queued meanwhile wait for the next call.</summary>
    public Span<MatchBlock> TakeAll()
    {
        (waiting, taken) = (taken, waiting);
        Clear();
        return CollectionsMarshal.AsSpan(taken);
    }
}
