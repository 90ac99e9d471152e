using LunarCouturier.Game.App;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>One tap of a scene's script: a code and its arguments, as "1:2493" or "0:1:3995".</summary>
readonly record struct StoryStep(string Code, string Argument, string Extra)
{
    public const string DressCode = "32";

    public static StoryStep Parse(string text)
    {
        var fields = text.Split(':');
        return new(fields[0], fields.ElementAtOrDefault(1) ?? "", fields.ElementAtOrDefault(2) ?? "");
    }

    /// <summary>The argument as a text id, or 0 where it is none.</summary>
    public int TextId => int.TryParse(Argument, out var id) ? id : 0;

    /// <summary>A message on the phone, as "5_2:3951": the sender, and the text.</summary>
    public bool IsPhone => Code.Contains('_');

    public bool IsDress => Code == DressCode;

    /// <summary>A number that names a character, not one of the codes that show something else.</summary>
    public UseDialogType? Speaker =>
        !IsPhone && int.TryParse(Code, out var number) && number > 0 && !Codes.Contains(Code)
            ? (UseDialogType)number
            : null;

    static readonly HashSet<string> Codes = ["0", "1", "15", "16", "19", "20", "22", DressCode];

    /// <summary>The steps of a script in use: the slots up to the first empty one.</summary>
    public static StoryStep[] Of(Class_SegmentedPoltExc row) =>
        [.. row.Step.TakeWhile(step => !string.IsNullOrEmpty(step)).Select(Parse)];
}
