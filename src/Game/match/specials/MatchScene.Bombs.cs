/*
 * Runs three explosions as timed routines: a bomb, two bombs together, and one that covers the
 * board. Each holds the free cells of its area before it builds square rings around the centre,
 * hits them from the inside out under a single batch id, and then releases exactly the cells it
 * held. The two larger ones also bracket their work with IncreAction and DecreAction, which must
 * stay paired.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// Bombs clear squares, ring by ring.
partial class MatchScene
{
    /// <summary>
    /// A reach of 2 gives a 5 by 5 square. AreaOf scores plane targets with it too, and AwakeZhaDan
    /// strikes exactly two rings, so a larger value would hold outer cells without hitting them.
    /// </summary>
    const int BombReach = 2;
    const int BigBombReach = 4;
    const float FuseTime = 1;
    const float RingStep = 0.08f;

    public async Routine AwakeZhaDan(bool isSwitch, MatchBlock block)
    {
        // Holding comes before the first strike, since Hold skips claimed cells and would then
        // miss the centre.
        var listHold = Hold(SquareAround(block, BombReach));
        var batchID = GetNewItemID();
        // A free centre is hit first. One already claimed is not hit again; a batch id left on the
        // cell is taken over and reset, so that it serves one firing only.
        if (IsFree(block))
        {
            Strike([block], batchID);
            await Wait(0.1f);
        }
        else if (block.batchID != NoBatch)
            (batchID, block.batchID) = (block.batchID, NoBatch);

        Launch(new MatchZhaDan(), block.WorldPosition).Bloom();
        var rings = RingsAround(block, BombReach, IsFree);
        Strike(rings[0], batchID);
        await Wait(0.1f);
        ShakeFor(0.04f, 30);
        await Wait(0.05f);
        ShakeFor(0.02f, 10);
        Strike(rings[1], batchID);
        await Wait(0.02f);
        Release(listHold);
        EndRoundSoon(isSwitch);
    }

    /// <summary>The big explosion, which a piece may set off as it dies. It hits the whole board.</summary>
    public async Routine AwakeDaBaoZha(int row, int column)
    {
        if (GetBlock(row, column) is not { } centre)
            return;
        touAni.Idel5();
        IncreAction();
        var batchID = GetNewItemID();
        AudioMgr.Play(MusicAudio.三消炸药盒蓄力燃烧);
        var charge = centre.GetItem();
        charge?.LockCheckDrop();
        var listHold = Hold(blockList);
        var rings = WithCentre(centre, RingsAround(centre, maxRows, _ => true));
        Launch(new MatchDaBaoZha(), charge?.Center ?? centre.WorldPosition).Bloom(FuseTime);

        await Wait(FuseTime);
        AudioMgr.Play(MusicAudio.三消大彩石爆炸);
        await Devastate(rings, listHold, batchID);
        charge?.UnlockCheckDrop();
    }

    /// <summary>Two bombs.</summary>
    async Routine AwakeDaZhaDan(bool isSwitch, MatchBlock block)
    {
        touAni.Idel5();
        IncreAction();
        var listHold = Hold(SquareAround(block, BigBombReach));
        // Settled before the fuse burns, so a cell that another firing claims meanwhile is still
        // hit: Claim overwrites it.
        var rings = WithCentre(block, RingsAround(block, BigBombReach, IsFree));
        Launch(new MatchDaZhaDan(), block.WorldPosition).Bloom();

        await Wait(FuseTime);
        var batchID = GetNewItemID();
        foreach (var ring in rings)
        {
            if (ring == rings[1])
                ShakeFor(0.36f, 30);
            Strike(ring, batchID);
            await Wait(ring == rings[^1] ? 0.05f : RingStep);
        }
        Release(listHold);
        ShakeFor(0.1f, 10);
        DecreAction();
        EndRoundSoon(isSwitch);
    }

    /// <summary>Sends a shock wave over the held board, and then ends the action and lets the board refill.</summary>
    async Routine Devastate(List<MatchBlock>[] rings, List<MatchBlock> listHold, int batchID)
    {
        // Strike would start a drop after every ring; here the refill waits until the last one is
        // hit.
        foreach (var ring in rings)
        {
            BlockDestory(Claim(ring, batchID));
            ShakeFor(0.07f, 20);
            await Wait(RingStep);
        }
        Release(listHold);
        StartDrop(listHold);
        ShakeFor(0.07f, 10);
        DecreAction();
    }

    /// <summary>
    /// The larger of the two gaps, so a cell 2 rows and 1 column away lies in ring 2.
    /// </summary>
    static int RingOf(MatchBlock cell, MatchBlock centre) =>
        Math.Max(Math.Abs(cell.row - centre.row), Math.Abs(cell.column - centre.column));

    IEnumerable<MatchBlock> SquareAround(MatchBlock centre, int reach) =>
        blockList.Where(cell => RingOf(cell, centre) <= reach);

    /// <summary>The square rings around a cell, from the inside out, each in reading order. Some may be empty.</summary>
    List<MatchBlock>[] RingsAround(MatchBlock centre, int count, Func<MatchBlock, bool> takes) =>
        [
            .. Enumerable
                .Range(1, count)
                .Select(k => blockList.FindAll(cell => RingOf(cell, centre) == k && takes(cell))),
        ];

    static List<MatchBlock>[] WithCentre(MatchBlock centre, List<MatchBlock>[] rings)
    {
        if (IsFree(centre))
            rings[0].Insert(0, centre);
        return rings;
    }
}
