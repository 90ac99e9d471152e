using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// A plane clears the cross around its cell, and then flies to the piece that the level needs most.
partial class MatchScene
{
    /// <summary>How long before its arrival a plane makes sure of its target.</summary>
    const float LastLook = 0.04f;

    /// <summary>How often a plane with nothing to aim at looks again.</summary>
    const float SearchInterval = 0.1f;

    /// <summary>Above, below, left and right.</summary>
    static readonly BlockPos[] Beside = [(-1, 0), (1, 0), (0, -1), (0, 1)];
    static readonly int[] SquadronAngles = [125, 245, 5];

    public async Routine AwakeFeiJi(bool isSwitch, MatchBlock block, int targetCount)
    {
        var isFrozen = block.GetItem() is { isFreeze: true };
        await ClearRunway(block, isFrozen ? [] : Beside, Strike);
        foreach (var angle in SquadronAngles.Take(targetCount))
            _ = AwakeCreateFeiji(isSwitch, block, targetCount == 1 ? null : Around(block, 70, angle));
    }

    /// <summary>A plane that carries a rocket or a bomb to where it does most.</summary>
    async Routine AwakeFeiJiTool(bool isSwitch, MatchBlock block, ItemType itemType)
    {
        touAni.Idel4();
        await ClearRunway(block, Beside, Doom);
        MatchBlock? targetB;
        while ((targetB = GetHuoJianAITarget(itemType)) == null)
            await Wait(SearchInterval);

        var duration = 0.4f + 0.15f * CellsBetween(block, targetB);
        var carrier = Launch(new MatchFeiJiHuoJian(itemType), block.WorldPosition);
        carrier.FlyUp();
        carrier.FlyTo(targetB, duration);
        IncreAction();
        await Wait(duration + 0.05f);
        _ =
            itemType == ItemType.炸弹
                ? AwakeZhaDan(isSwitch, targetB)
                : FireRocket(isSwitch, targetB, NoBatch, vertical: itemType == ItemType.竖火箭);
        DecreAction();
    }

    /// <summary>Hits a plane's own cell, unless another's hit fired the plane, and then its neighbours.</summary>
    async Routine ClearRunway(MatchBlock block, BlockPos[] neighbours, Action<List<MatchBlock>, int> hit)
    {
        var own = Hold([block]);
        var listBlocks = Hold(CellsAt(block, neighbours));
        var batchID = GetNewItemID();
        if (own.Count > 0)
        {
            hit(own, batchID);
            await Wait(0.15f);
        }
        hit(listBlocks, batchID);
        await Wait(0.02f);
        Release([.. own, .. listBlocks]);
    }

    /// <summary>One plane's flight. Without a take-off point, it rises toward its target.</summary>
    async Routine AwakeCreateFeiji(bool isSwitch, MatchBlock block, Vector2? initPos)
    {
        var target = GetAITarget();
        var newFeiji = Launch(new MatchFeiJi(), block.WorldPosition);
        newFeiji.FlyUp(target == null ? Around(block, 30, 125) : initPos ?? Around(block, 30, Quadrant(block, target)));
        await Wait(0.1f);
        for (; target == null; target = GetAITarget())
            await Wait(SearchInterval);

        IncreAction();
        await Chase(newFeiji, block, target);
        DecreAction();
        EndRoundSoon(isSwitch, delay: 0.5f);
    }

    /// <summary>Flies until the target is still there on arrival, or no other is left, and hits that cell.</summary>
    async Routine Chase(MatchFeiJi plane, MatchBlock from, MatchItem first)
    {
        var targetB = from;
        var isFirstFlight = true;
        for (var target = first; target != null; target = GetAITarget())
        {
            (from, targetB) = (targetB, GetBlock(target.startPos)!);
            var duration = 0.5f + 0.08f * CellsBetween(from, targetB);
            plane.FlyTo(targetB, duration, isFirstFlight);
            await Wait(duration - LastLook - (isFirstFlight ? MatchFeiJi.FlyTime : 0));
            if (StillStands(target, targetB))
                break;
            target.FeijiCounter++;
            isFirstFlight = false;
        }
        await Wait(LastLook);
        targetB.destroyingByTool = GetNewItemID();
        // The plane gives its reservation back, since the hit counts for itself.
        targetB.GetItem()?.FeijiCounter += 1;
        BlockDestory(targetB);
    }

    static bool StillStands(MatchItem target, MatchBlock cell) =>
        target is { isDeath: false, isFreeze: false }
        && (target.pos.Count > 1 || target.startPos == (cell.row, cell.column));

    static float CellsBetween(MatchBlock from, MatchBlock to) =>
        float.Hypot(to.column - from.column, to.row - from.row);

    static Vector2 Around(MatchBlock cell, float radius, int degrees) =>
        cell.WorldPosition.RandomCircle(radius, degrees, degrees);

    static int Quadrant(MatchBlock from, MatchItem target)
    {
        var way = target.WorldPosition - from.WorldPosition;
        return (way.X > 0 ? 45 : 125) * (way.Y > 0 ? 1 : -1);
    }
}
