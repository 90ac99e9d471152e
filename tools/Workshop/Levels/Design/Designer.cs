namespace LunarCouturier.Workshop;

/// <summary>
/// Draws the board of a level. The level and the number of the draft decide its outline and its figures; the effort
/// only makes the same design fuller and stronger.
/// </summary>
sealed partial class Designer
{
    public const int MostEffort = 10;

    /// <summary>A cast that has failed in so many drafts is given a plain blocker for company.</summary>
    const int DraftsWithoutHelp = 2;

    /// <summary>And from this draft on, a colour goal.</summary>
    const int DraftsWithoutColor = 3;

    static readonly Blocker[] Extras =
    [
        .. new[] { "clothes", "cake", "foundation", "mirror", "shell" }.Select(Blocker.Named),
    ];

    readonly int level;
    readonly int draft;
    readonly int effort;
    readonly Chance chance;
    readonly Sketch sketch;
    readonly Motif theme;

    /// <summary>How much of each goal the board holds.</summary>
    readonly OrderedDictionary<ItemBase, int> supply = [];

    Designer(int level, int draft, int effort)
    {
        (this.level, this.draft, this.effort) = (level, draft, effort);
        chance = new(level * 1009 + draft);
        sketch = new(Outline.For(level, chance), hasPockets: chance.Value < 0.35f);
        theme = chance.Pick(Motif.All);
    }

    /// <summary>Neighbouring levels never ask for the same colour.</summary>
    ItemBase GoalColor => EnterItem.FourColors()[level % 4].Kind;

    /// <summary>The board without its moves, or nothing if the design has no room for one of its blockers.</summary>
    public static LevelData? Draw(int level, int draft, int effort)
    {
        var designer = new Designer(level, draft, effort);
        return Band.Of(level) == Band.Bonus ? designer.DrawBonus() : designer.DrawLesson(Curriculum.Of(level));
    }

    LevelData? DrawLesson(Lesson lesson)
    {
        List<Blocker> cast = [.. lesson.Cast, .. Company(lesson)];
        var share = (0.2f + 0.05f * effort) / Math.Max(cast.Count(Crowds), 1);
        if (!cast.OrderBy(blocker => blocker.Stance).All(blocker => Place(blocker, share)))
            return null;
        if (cast.Exists(blocker => blocker.NeedsExits))
            sketch.Feet.ForEach(at => sketch[at].isExit = true);
        if ((lesson.AsksForColor || draft >= DraftsWithoutColor) && supply.Count < LevelRules.MostGoals)
            supply[GoalColor] = Rounded(30 + 8 * effort);
        return Finish(new() { targets = [.. supply.Select(goal => Goal(goal.Key, goal.Value))] });
    }

    LevelData? DrawBonus()
    {
        var (bags, diamonds) = (Blocker.Treasures[0], Blocker.Treasures[1]);
        if (!Place(bags, 0.06f + 0.02f * effort) || !Place(diamonds, 0.1f))
            return null;
        var goal = Goal(diamonds.Goal, 0);
        goal.isCountUp = true;
        return Finish(new() { targets = [goal], winType = MatchWinType.步数用完 });
    }

    LevelData Finish(LevelData data)
    {
        sketch.PlantMove(chance);
        data.blockList = sketch.Blocks;
        return data;
    }

    /// <summary>One that the neighbours don't show, so that their goals stay different.</summary>
    IEnumerable<Blocker> Company(Lesson lesson)
    {
        var near = Enumerable.Range(level - 1, 3).SelectMany(other => Curriculum.Of(other).Cast);
        var extras = Extras.Where(extra => extra.Debut < level).Except(near).ToList();
        var isNeeded = draft >= DraftsWithoutHelp || !lesson.Cast.Any(Crowds);
        if (isNeeded && extras.Count > 0 && lesson.Cast.Length < LevelRules.MostGoals - 1)
            yield return chance.Pick(extras);
    }

    /// <summary>It takes a share of the cells from the player.</summary>
    static bool Crowds(Blocker blocker) => blocker.Stance is >= Stance.Large and <= Stance.Cover;

    static int Rounded(int count) => count < 20 ? count : (count + 2) / 5 * 5;

    static Target Goal(ItemBase kind, int count) =>
        new()
        {
            itemType = kind.itemType,
            colorType = kind.colorType,
            Count = count,
        };
}
