using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>What a step of a scene's script shows. A code that names none of these is the number of a speaker.</summary>
enum StepKind
{
    /// <summary>A number of its own: that character speaks, as "3:3946".</summary>
    Speaker,

    /// <summary>"1": Beth speaks.</summary>
    Heroine,

    /// <summary>"0": the screen goes dark and comes back on another place, the argument.</summary>
    SceneChange,

    /// <summary>"15": a box of narration.</summary>
    Narration,

    /// <summary>"16": Beth's inner voice.</summary>
    InnerVoice,

    /// <summary>"19": the newspaper slides in with the argument as its headline.</summary>
    Newspaper,

    /// <summary>"20": the newspaper's picture, without a headline.</summary>
    Paper,

    /// <summary>"22": a monologue.</summary>
    Monologue,

    /// <summary>"32": the help button sends the player to dress Beth.</summary>
    Dress,

    /// <summary>A number and "_2", as "5_2:3951": a message on the phone from that speaker.</summary>
    Phone,

    /// <summary>A number and "_1", as "4_1:0": the slide that opens a chapter of the first part.</summary>
    Entrance,

    /// <summary>"9": the two of them together, a moving figure that plays the argument's clip.</summary>
    Embrace,

    /// <summary>"-1": Beth's monologue in a chapter of the first part.</summary>
    Aside,

    /// <summary>"-4": two answers for the player to choose from, the argument and the extra.</summary>
    Choice,

    /// <summary>Neither a code nor a number: nothing shows.</summary>
    Unknown,
}

/// <summary>One tap of a scene's script: a code and its arguments, as "1:2493" or "0:1:3995".</summary>
readonly record struct StoryStep(string Code, string Argument, string Extra)
{
    static readonly Dictionary<string, StepKind> Codes = new()
    {
        ["1"] = StepKind.Heroine,
        ["0"] = StepKind.SceneChange,
        ["15"] = StepKind.Narration,
        ["16"] = StepKind.InnerVoice,
        ["19"] = StepKind.Newspaper,
        ["20"] = StepKind.Paper,
        ["22"] = StepKind.Monologue,
        ["32"] = StepKind.Dress,
        ["9"] = StepKind.Embrace,
        ["-1"] = StepKind.Aside,
        ["-4"] = StepKind.Choice,
    };

    public static StoryStep Parse(string text)
    {
        var fields = text.Split(':');
        return new(fields[0], fields.ElementAtOrDefault(1) ?? "", fields.ElementAtOrDefault(2) ?? "");
    }

    public StepKind Kind { get; } = KindOf(Code);

    /// <summary>Who speaks, or sends the message.</summary>
    public UseDialogType? Speaker =>
        Kind is StepKind.Speaker or StepKind.Phone ? (UseDialogType)int.Parse(Code.Split('_')[0]) : null;

    /// <summary>The argument as a text id, or 0 where it is none.</summary>
    public int TextId => int.TryParse(Argument, out var id) ? id : 0;

    static StepKind KindOf(string code) =>
        Codes.TryGetValue(code, out var kind)
            ? kind
            : code.Split('_') switch
            {
                [var number] when IsSpeaker(number) => StepKind.Speaker,
                [_, "1"] => StepKind.Entrance,
                [var number, _] when IsSpeaker(number) => StepKind.Phone,
                _ => StepKind.Unknown,
            };

    static bool IsSpeaker(string number) => int.TryParse(number, out var speaker) && speaker > 0;

    /// <summary>The steps of a script in use: the slots up to the first empty one.</summary>
    public static StoryStep[] Of(Class_SegmentedPoltExc row) =>
        [.. row.Step.TakeWhile(step => !string.IsNullOrEmpty(step)).Select(Parse)];
}
