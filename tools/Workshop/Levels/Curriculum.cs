namespace LunarCouturier.Workshop;

/// <summary>What a level is about.</summary>
/// <param name="AsksForColor">It has a colour goal too.</param>
sealed record Lesson(Blocker[] Cast, bool AsksForColor = false)
{
    public IEnumerable<ItemBase> Goals => Cast.Select(blocker => blocker.Goal).Distinct();
}

/// <summary>
/// Which blockers each level shows. All that ties a level to its neighbours is settled here, without a single play, so
/// that any level can be drawn and tuned on its own.
/// </summary>
static class Curriculum
{
    // A new blocker returns so many times within so many levels.
    public const int Practices = 4;
    public const int PracticeSpan = 9;

    public const int FirstMixedLevel = 101;

    static readonly Lesson[] Lessons = Plan();

    public static Lesson Of(int level) => Lessons.ElementAtOrDefault(level) ?? Lessons[0];

    static bool IsOpen(int level) => !LevelFiles.IsAuthored(level) && Band.Of(level) != Band.Bonus;

    static Lesson[] Plan()
    {
        var chance = new Chance(0);
        List<Lesson> lessons = [new([])];
        foreach (var level in LevelFiles.Numbers)
            lessons.Add(
                IsOpen(level) ? Next(lessons, chance) : new(Array.FindAll(Blocker.All, it => it.Debut == level))
            );
        return [.. lessons];
    }

    static Lesson Next(List<Lesson> past, Chance chance)
    {
        var level = past.Count;
        var known = Array.FindAll(Blocker.All, blocker => blocker.Debut < level);
        var cast = known.Where(blocker => NeedsPractice(blocker, past)).ToList();
        var size = chance.Value switch
        {
            < 0.1f => 1,
            < 0.3f when level < FirstMixedLevel => 1,
            > 0.72f when level >= FirstMixedLevel => 3,
            _ => 2,
        };

        // Those that have waited longest come first, give or take.
        var waiting = known.OrderBy(it =>
            past.FindLastIndex(lesson => lesson.Cast.Contains(it)) + chance.Range(0, known.Length / 2)
        );
        foreach (var blocker in waiting)
        {
            if (cast.Count < size && cast.TrueForAll(other => GoTogether(blocker, other)))
                cast.Add(blocker);
        }

        var lesson = new Lesson([.. cast]);
        var repeats = lesson.Goals.ToHashSet().SetEquals(past[^1].Goals) && !past[^1].AsksForColor;
        return lesson with { AsksForColor = repeats || chance.Value < (cast.Count == 1 ? 0.5f : 0.12f) };
    }

    /// <summary>In the level after its first, then in every other one, or in each if levels are running out.</summary>
    static bool NeedsPractice(Blocker blocker, List<Lesson> past)
    {
        var (level, last) = (past.Count, blocker.Debut + PracticeSpan);
        if (level > last)
            return false;
        var owed = Practices - past.Skip(blocker.Debut + 1).Count(lesson => lesson.Cast.Contains(blocker));
        var chances = Enumerable.Range(level, last - level + 1).Count(IsOpen);
        return owed > 0 && (owed == Practices || chances <= owed || !past[^1].Cast.Contains(blocker));
    }

    /// <summary>A fixture could hold a drink up for good, and only fixed blockers look well beside their like.</summary>
    static bool GoTogether(Blocker one, Blocker other) =>
        one != other
        && (one.Stance != other.Stance || one.Stance == Stance.Fixed)
        && !(one.NeedsExits && other.Stance == Stance.Fixture)
        && !(other.NeedsExits && one.Stance == Stance.Fixture);
}
