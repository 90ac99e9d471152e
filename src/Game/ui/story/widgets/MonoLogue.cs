using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// What a character thinks or says to herself: a line under a title, on a soft card of its own, with the nodding arrow.
/// A line too long for the card is shown in two parts.
/// </summary>
sealed class MonoLogue : DialogBase
{
    /// <summary>The most that the card holds, in text units.</summary>
    public const int MaxLength = 105;

    const float LettersPerSecond = 35;
    const float FadeTime = 0.3f;

    readonly Label talk;
    readonly Label useName;
    readonly Image accelerate;
    bool arrowStarted;

    /// <param name="innerVoice">A thought, on a misty card, rather than words spoken aloud to nobody.</param>
    public MonoLogue(bool innerVoice = false)
    {
        Size = new(980, 300);
        var card = innerVoice ? "story/thought-card" : "story/monologue-card";
        AddAll(
            Kit.Picture(card).Filling(),
            useName = Kit.Text("", Styles.Light(42, Tone.Violet), 600, 70).Named("useName").At(0, 112).Faded(0),
            talk = Kit.Text("", Styles.Ink(42) with { Color = Palette.Ink }, 860, 190).Named("talk").At(0, -14),
            accelerate = Typing.Arrow(420, -110)
        );
    }

    public string Title
    {
        set => useName.Text = value;
    }

    public string Line => talk.Text;

    public void SetDialogActive(int languageID, float time, Action? ac = null) =>
        this.Delay(time).Then(() => Show(Utility.GetLanguage(languageID, false), ac));

    public void SetDialogActive(string tex, float time, Action? ac = null) =>
        this.Delay(time).Then(() => Show(tex, ac));

    void Show(string line, Action? ac)
    {
        talk.TypeOut(line, LettersPerSecond);
        talk.FadeTo(1, FadeTime);
        useName.FadeTo(1, FadeTime);
        this.Delay(FadeTime).Then(() => SetaccelerateActive(ac));
    }

    public void DialogFadeout(Action ac)
    {
        useName.FadeTo(0, FadeTime);
        accelerate.FadeTo(0, FadeTime);
        talk.FadeTo(0, FadeTime).Then(ac);
    }

    /// <summary>The arrow starts nodding the first time only; after a fade it stays hidden.</summary>
    public void SetaccelerateActive(Action? ac = null)
    {
        if (!arrowStarted)
        {
            arrowStarted = true;
            (accelerate.Active, accelerate.Alpha) = (true, 1);
        }
        ac?.Invoke();
    }

    /// <summary>
    /// Splits a line that the card cannot hold: at the last space within the limit, or, in a text written without
    /// spaces, at the last character boundary within it. Nothing is lost but the space at the cut.
    /// </summary>
    public static (bool tooLong, string first, string rest) SetTextWithTooLong(string value)
    {
        if (value.Length <= MaxLength)
            return (false, value, "");
        var cut = value[MaxLength] == ' ' ? MaxLength : value.LastIndexOf(' ', MaxLength - 1);
        if (cut < 0)
        {
            cut = MaxLength;
            if (char.IsLowSurrogate(value[cut]))
                cut--;
            return (true, value[..cut], value[cut..]);
        }
        return (true, value[..cut], value[(cut + 1)..]);
    }
}
