/*
 * Gives a command a nullable --level option, whose validator turns a number outside 1 to
 * SampleSave.LastLevel into a parse error.
 */
using System.CommandLine;

namespace LunarCouturier.Workshop;

/// <summary><c>--level</c>, which takes only a level that the game has.</summary>
sealed class LevelOption : Option<int?>
{
    public LevelOption(string description)
        : base("--level")
    {
        (Description, HelpName) = (description, "L");
        Validators.Add(given =>
        {
            // Judges only a single token that reads as a whole number, so 0 gets the message
            // below. A missing value or a word passes by here and is left to the library's own
            // conversion.
            if (
                given.Tokens is [var text]
                && int.TryParse(text.Value, out var level)
                && (level < 1 || level > SampleSave.LastLevel)
            )
                given.AddError($"There is no level {level}. The levels are 1 to {SampleSave.LastLevel}.");
        });
    }
}
