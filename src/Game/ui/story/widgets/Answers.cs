using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>Answers offered together stand as equals: buttons of one size, with words of one size.</summary>
static class Answers
{
    /// <summary>
    /// Gives every answer the words' size that the longest of them fits at, and stills one that pulses, so that none
    /// looks louder. Call it once the answers are shown, as words are measured on the stage and a shown button pulses
    /// again.
    /// </summary>
    public static void Even(params PillButton[] answers)
    {
        Undo(answers);
        foreach (var answer in answers)
            answer.Get<Animator>()?.Stop();
        var size = answers.Min(answer => answer.Label.TypeSize);
        foreach (var answer in answers)
            answer.Label.Style = answer.Label.Style with { Size = size };
    }

    /// <summary>Gives the buttons back the words' size of their own, for when they are used for something else.</summary>
    public static void Undo(params PillButton[] answers)
    {
        foreach (var answer in answers)
            answer.Label.Style = answer.Label.Style with { Size = answer.FullWordsSize };
    }
}
