using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// A colour stone beams the basic pieces of one colour, and then destroys them together.
partial class MatchScene
{
    const float BeamTime = 0.3f;
    const float BeamInterval = 0.05f;

    /// <summary>A lone stone. Without a colour it takes the commonest.</summary>
    public async Routine AwakeShengShi(bool isSwitch, MatchBlock block, ColorType color)
    {
        await FireStone(block, color == ColorType.无色 ? CommonestColor() : color, makes: null);
        EndRoundSoon(isSwitch);
    }

    /// <summary>A stone with another special: each beamed piece becomes one, and all fire. It ends no round.</summary>
    Routine AwakeShengShi(MatchBlock block, ItemType itemType)
    {
        touAni.Idel5();
        return FireStone(block, CommonestColor(), makes: itemType);
    }

    /// <summary>Two stones hit every cell.</summary>
    async Routine AwakeDaShengShi(bool isSwitch, MatchBlock block)
    {
        touAni.Idel5();
        IncreAction();
        var batchID = GetNewItemID();
        block.GetItem()?.Scale = Vector2.Zero;
        var listHold = Hold(blockList);
        var rings = WithCentre(block, RingsAround(block, maxRows, IsFree));
        Launch(new MatchDaShengShi(), block.WorldPosition).Bloom();

        await Wait(1.4f);
        await Devastate(rings, listHold, batchID);
        EndRoundSoon(isSwitch);
    }

    async Routine FireStone(MatchBlock block, ColorType color, ItemType? makes)
    {
        block.LockCheckDrop();
        block.GetItem()?.Scale = Vector2.Zero;
        var prey = Hold(blockList.Where(cell => BasicOn(cell, color) is { } it && (makes != null || !it.isFreeze)));
        prey.ForEach(cell => cell.GetItem()!.isFreeze = true);
        var newShengShi = Launch(new MatchShengShi(), block.WorldPosition);
        newShengShi.Fly();
        IncreAction();

        foreach (var cell in prey.Where(cell => BasicOn(cell, color) != null))
        {
            Action? convert = makes is { } special ? () => TurnInto(special, cell) : null;
            newShengShi.SheXian(cell, BeamTime, convert, isTool: makes != null);
            await Wait(BeamInterval);
        }
        await Wait(0.6f);
        newShengShi.StartDestory();
        await Wait(0.3f);

        List<MatchBlock> listHold = [block, .. prey];
        var batchID = GetNewItemID();
        if (makes == null)
            prey.ForEach(cell => cell.isInfluenceAround = true);
        else if (makes == ItemType.炸弹)
            listHold.ForEach(cell => cell.batchID = batchID);
        Doom(listHold, batchID);
        await Wait(0.05f);

        newShengShi.Clear();
        Release(listHold);
        DecreAction();
    }

    static void TurnInto(ItemType special, MatchBlock cell)
    {
        if (special == ItemType.横火箭 && GameApp.Random.Range(0, 2) == 1)
            special = ItemType.竖火箭;
        // Another blast may have taken the piece while the beam flew. The floor that it bared is not the beam's.
        if (cell.GetItem() is { IsFloor: false } piece)
        {
            piece.enableDesEffect = false;
            piece.MainItemDestory();
        }
        if (cell.AddItem(special, ColorType.无色) is { } made)
            (made.isFreeze, made.isSwitchTool) = (true, false);
    }

    /// <summary>Of two colours that are equally common, the one met first.</summary>
    ColorType CommonestColor() =>
        blockList
            .Select(cell => BasicOn(cell))
            .Where(piece => piece is { isFreeze: false })
            .GroupBy(piece => piece!.colorType)
            .MaxBy(pieces => pieces.Count())
            ?.Key
        ?? ColorType.无色;

    /// <summary>The basic piece on top of a free cell, of one colour or of any.</summary>
    static MatchItem? BasicOn(MatchBlock cell, ColorType? color = null) =>
        IsFree(cell) && cell.GetItem() is { IsBasic: true } piece && piece.colorType == (color ?? piece.colorType)
            ? piece
            : null;
}
