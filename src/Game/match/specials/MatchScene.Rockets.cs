/*
 * Every rocket here, single or combined, ends up in FireRocket, which holds a whole row or column,
 * hits it two cells at a time outward from the start, and only then releases it and starts the
 * refill. Combinations run several of these at once under one batch id, so where lines cross, the
 * first to arrive claims the cell and the rest pass over it.
 */
namespace LunarCouturier.Game.Match;

// A rocket clears its row or its column, outward from its cell.
partial class MatchScene
{
    /// <summary>Seconds that a rocket, the brush and the iron take from one cell to the next.</summary>
    const float SweepStep = 0.05f;
    const float SweepSpeed = 900;

    public Routine AwakeHengHuoJian(bool isSwitch, MatchBlock block, int batchID = NoBatch) =>
        FireRocket(isSwitch, block, batchID, vertical: false);

    public Routine AwakeShuHuoJian(bool isSwitch, MatchBlock block, int batchID = NoBatch) =>
        FireRocket(isSwitch, block, batchID, vertical: true);

    /// <summary>Two rockets: a cross.</summary>
    Routine AwakeDaHuoJian(bool isSwitch, MatchBlock block)
    {
        touAni.Idel4();
        return FireCross(isSwitch, block, GetNewItemID());
    }

    /// <summary>A rocket with a bomb: a cross three cells thick.</summary>
    Routine AwakeHuoJianZhaDan(bool isSwitch, MatchBlock block)
    {
        touAni.Idel4();
        var batchID = GetNewItemID();
        var cross = FireCross(isSwitch, block, batchID);
        // Neighbours to the left and right share the row and fire vertically, the other two
        // horizontally. From row 4, column 4 that clears rows and columns 3 to 5; neighbours off
        // the board are skipped.
        foreach (var neighbour in CellsAt(block, Beside))
            _ = FireRocket(isSwitch, neighbour, batchID, vertical: neighbour.row == block.row);
        return cross;
    }

    Routine FireCross(bool isSwitch, MatchBlock block, int batchID)
    {
        _ = AwakeHengHuoJian(isSwitch, block, batchID);
        return AwakeShuHuoJian(isSwitch, block, batchID);
    }

    async Routine FireRocket(bool isSwitch, MatchBlock block, int batchID, bool vertical)
    {
        var listHold = Hold(vertical ? ColumnOf(block) : RowOf(block));
        if (batchID == NoBatch)
            batchID = GetNewItemID();
        if (IsFree(block))
        {
            Doom([block], batchID);
            if (vertical)
                await Wait(SweepStep);
        }
        Launch(new MatchHuoJian(), block.WorldPosition).FlyFrom(SweepSpeed, vertical);

        for (var distance = 1; distance < (vertical ? maxRows : maxColumns); distance++)
        {
            await Wait(SweepStep);
            var (down, right) = vertical ? (distance, 0) : (0, distance);
            var reached = CellsAt(block, [(down, right), (-down, -right)]).ToList();
            // Both sides have run out. With 9 columns and a start in column 2, distance 6 still
            // reaches column 8, and distance 7 finds nothing.
            if (reached.Count == 0)
                break;
            // Freedom is checked as the sweep arrives, so a claimed cell is left out without
            // stopping the rocket.
            BlockDestory(Claim(reached.FindAll(IsFree), batchID));
        }

        await Wait(0.07f);
        Release(listHold);
        StartDrop(listHold);
        EndRoundSoon(isSwitch);
    }
}
