namespace LunarCouturier.Workshop;

/// <summary>What a hit on each cell of a resting board would be worth, going by what the player can see.</summary>
sealed class Appraisal(MatchScene scene)
{
    const float Plain = 1;
    const float WantedColor = 4;
    const float Obstacle = 5;
    const float Goal = 10;

    /// <summary>For whatever stands between a drink or an octopus and its exit.</summary>
    public const float InTheWay = 7;

    /// <summary>Clearing low on the board moves more pieces.</summary>
    const float PerRow = 0.03f;

    static readonly BlockPos[] Sides = [(-1, 0), (1, 0), (0, -1), (0, 1)];

    readonly float[] direct = new float[scene.blockList.Count];
    readonly List<ItemBase> wanted = [];
    readonly List<MatchItem> counted = [];

    /// <summary>The best that a plane could find.</summary>
    public float Best { get; private set; }

    public void Refresh()
    {
        wanted.Clear();
        wanted.AddRange(scene.targets.Where(goal => !goal.IsComplete()).Select(goal => goal.Kind));
        foreach (var cell in scene.blockList)
        {
            if (cell.Live(MatchBlock.CurtainSlot) is { board.isDesByCollect: true } curtain)
                wanted.Add(new(ItemType.基础, curtain.colorType));
        }

        Span<bool> isUnderLeaver = stackalloc bool[MatchScene.maxColumns];
        foreach (var cell in scene.blockList)
        {
            var worth = WorthOfHitOn(cell);
            direct[cell.Index] = worth > 0 && isUnderLeaver[cell.column] ? worth + InTheWay : worth;
            isUnderLeaver[cell.column] |= cell.GetItem() is { board.isDesByExit: true };
        }
        Best = direct.Max();
    }

    /// <summary>A blast. It takes one layer of a large piece, however many of its cells it covers.</summary>
    public float OfBlast(Func<MatchBlock, bool> reaches)
    {
        counted.Clear();
        var sum = 0f;
        foreach (var cell in scene.blockList)
        {
            if (direct[cell.Index] > 0 && reaches(cell) && IsNew(cell.GetItem()!))
                sum += direct[cell.Index];
        }
        return sum;
    }

    /// <summary>A match of one colour, with the blockers beside it.</summary>
    public float OfMatch(List<MatchBlock> cells, ColorType color)
    {
        counted.Clear();
        var sum = 0f;
        foreach (var cell in cells)
        {
            sum += direct[cell.Index] - WorthOfColorAt(cell) + WorthOf(color);
            foreach (var side in Sides)
            {
                if (
                    cell[side] is { } next
                    && next.GetItem() is { } piece
                    && piece.Feels(new(false, color))
                    && IsNew(piece)
                )
                    sum += direct[next.Index];
            }
        }
        return sum;
    }

    bool IsNew(MatchItem piece)
    {
        if (piece.pos.Count == 1 && !piece.board.isDesByBase)
            return true;
        if (counted.Contains(piece))
            return false;
        counted.Add(piece);
        return true;
    }

    float WorthOfHitOn(MatchBlock cell)
    {
        if (cell.IsDisabled || cell.GetItem() is not { } piece || !piece.Feels(new(IsDirect: true)))
            return 0;
        if (!piece.IsBasic && !piece.board.isTool)
            return WorthOfBlocker(piece);
        var floor = cell.Live(MatchBlock.FloorSlot) is { } under ? WorthOfBlocker(under) : 0;
        return WorthOf(piece.colorType) + floor + PerRow * cell.row;
    }

    float WorthOfColorAt(MatchBlock cell) =>
        direct[cell.Index] > 0 && cell.GetItem() is { IsBasic: true } piece ? WorthOf(piece.colorType) : 0;

    float WorthOf(ColorType color) =>
        !wanted.Contains(new(ItemType.基础, color)) ? Plain
        : color == ColorType.粉色 ? Goal
        : WantedColor;

    float WorthOfBlocker(MatchItem piece)
    {
        if (piece.board.targetSetting is not { } setting || !wanted.Contains(setting.target))
            return piece.IsFloor || !piece.board.isDesByDeath ? 0 : Obstacle;
        // A lit lantern or an open ring box is a chance that passes.
        return piece.GetTopSub() is { board.isDesToMain: true } ? 1.5f * Goal : Goal;
    }
}
