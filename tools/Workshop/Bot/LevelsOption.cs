/*
 * Defines the command-line options for a set of levels and for a count, both of which reject bad
 * values while the arguments are parsed, before a command runs.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace LunarCouturier.Workshop;

/// <summary><c>--levels</c>: "7", "1-100" or "3,21-30".</summary>
sealed class LevelsOption : Option<int[]>
{
    public LevelsOption()
        : base("--levels")
    {
        (Description, HelpName, Required, Arity) = (
            "A level or a range; commas join several.",
            "A-B",
            true,
            ArgumentArity.ExactlyOne
        );
        CustomParser = Parse;
    }

    static int[] Parse(ArgumentResult given)
    {
        // The set sorts levels and merges overlaps, so "5-7,3,6" gives 3, 5, 6, 7.
        var levels = new SortedSet<int>();
        foreach (var range in given.Tokens[0].Value.Split(','))
        {
            // A lone number is both ends of its range. Text that is no number becomes 0, which the
            // check below rejects: "4-" gives 4 and 0, and "1-2-3" gives 1 and 0.
            var ends = Array.ConvertAll(range.Split('-', 2), end => int.TryParse(end, out var level) ? level : 0);
            if (ends[0] < 1 || ends[0] > ends[^1] || ends[^1] > SampleSave.LastLevel)
            {
                given.AddError(
                    $"\"{range}\" is no range of levels. Write A-B, with 1 <= A <= B <= {SampleSave.LastLevel}."
                );
                return [];
            }
            // Both ends are included, so 21-30 counts ten levels.
            levels.UnionWith(Enumerable.Range(ends[0], ends[^1] - ends[0] + 1));
        }
        return [.. levels];
    }
}

/// <summary>A number that must be at least 1.</summary>
sealed class CountOption : Option<int>
{
    public CountOption(string name, string description, int usual)
        : base(name)
    {
        (Description, HelpName, DefaultValueFactory) = (description, "N", _ => usual);
        Validators.Add(given =>
        {
            // Text that is no integer passes here, since the option's own conversion reports it.
            if (given.Tokens is [var text] && int.TryParse(text.Value, out var count) && count < 1)
                given.AddError($"{name} must be at least 1.");
        });
    }

    public static CountOption Jobs() => new("--jobs", "How many cores to use.", Environment.ProcessorCount);
}
