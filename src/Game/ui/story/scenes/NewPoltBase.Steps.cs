using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

// What each kind of step shows.
partial class NewPoltBase
{
    /// <summary>What each kind of step shows, found by its kind. A kind that is not here shows nothing.</summary>
    protected readonly Dictionary<StepKind, Action<StoryStep>> shows;

    Dictionary<StepKind, Action<StoryStep>> Shows() =>
        new()
        {
            [StepKind.Heroine] = step => Say(nan, () => SetNv(step.TextId)),
            [StepKind.Speaker] = step => Say(nv, () => SetNan(step.Speaker!.Value, step.TextId)),
            [StepKind.SceneChange] = step => ChangeScene(step.Argument),
            [StepKind.Narration] = ShowNarration,
            [StepKind.InnerVoice] = step => Think(mLogueOs, step.TextId, 1.5f),
            [StepKind.Monologue] = step => Think(mLogue, step.TextId, MonologueWait),
            [StepKind.Newspaper] = step => ShowNewspaper(step.TextId),
            [StepKind.Paper] = _ => ShowPaper(),
            [StepKind.Phone] = _ => ShowPhone(),
            [StepKind.Dress] = _ => OfferDressing(),
        };

    void Play(StoryStep step) => shows.GetValueOrDefault(step.Kind)?.Invoke(step);

    /// <summary>
    /// Shows a line once the other speaker's bubble has faded. A tap waits at least for the fade, or the line that is
    /// still to come would be passed over.
    /// </summary>
    protected void Say(Human_Dialog previous, Action show)
    {
        EnableTapsAfter(Math.Max(LineLock, previous.Active ? Human_Dialog.FadeTime : 0));
        Then(previous, show);
    }

    /// <summary>Lets a speaker's bubble fade before the next line, so that no two lines overlap.</summary>
    protected static void Then(Human_Dialog previous, Action show)
    {
        if (!previous.Active)
        {
            show();
            return;
        }
        previous.SetDiaLoghide(() =>
        {
            previous.Active = false;
            show();
        });
    }

    /// <summary>The new place is put aside while the screen is dark, and slides in once it shows.</summary>
    void ChangeScene(string background)
    {
        var from = SceneChangeFrom;
        ChangeScene(background, () => SlideIn(from, NextEvent), from);
    }

    /// <summary>Fades to black, changes the place, and fades back.</summary>
    protected void ChangeScene(string background, Action then, float? from = null)
    {
        background = AtItsHour(background, useStep);
        HideSpeakers();
        mLogue.Active = false;
        mask.FadeTo(1, 0.75f)
            .Then(() =>
            {
                PoltManager.ChangePlan(plan, Place = background, EPolt.第二幕);
                slide.X = from ?? slide.X;
                mask.FadeTo(0, 0.75f).Then(then);
            });
    }

    protected void Narrate(int textId)
    {
        aside.Active = true;
        aside.SetLanager(textId, false);
    }

    void ShowNarration(StoryStep step)
    {
        HideSpeakers();
        Narrate(step.TextId);
        EnableTapsAfter(1);
    }

    /// <summary>A monologue or a thought. One too long for its card shows its rest on the next tap.</summary>
    void Think(MonoLogue box, int textId, float wait)
    {
        HideSpeakers();
        var (tooLong, first, rest) = MonoLogue.SetTextWithTooLong(Utility.GetLanguage(textId, false));
        box.Active = true;
        box.SetDialogActive(first, 0);
        if (tooLong)
        {
            (longRest, isLongTex) = (rest, true);
            onTap = () =>
            {
                tapsOn = false;
                isLongTex = false;
                box.SetDialogActive(longRest, 0);
                onTap = useStep >= arrStep.Length ? End : NextEvent;
                EnableTapsAfter(wait);
            };
        }
        EnableTapsAfter(wait);
    }

    /// <summary>The last night's monologue holds the next tap back while its fireworks go up.</summary>
    float MonologueWait => Story.step == FireworksStep && useStep == FireworksEntry ? 5 : 1.5f;

    void ShowNewspaper(int textId)
    {
        HideSpeakers();
        PoltManager.ChangePlan(plan, "3", EPolt.第二幕);
        newsPaper.X = 900;
        paper.Sprite = PaperOf(Story.step);
        headline.Text = Utility.GetLanguage(textId, false);
        headline.Active = newsPaper.Active = true;
        newsPaper.MoveXTo(0, SlideTime).Then(EnableTaps);
    }

    void ShowPaper()
    {
        HideSpeakers();
        headline.Active = false;
        newsPaper.Active = true;
        this.Delay(1).Then(NextEvent);
    }

    /// <summary>The messages from here on, unless the phone is showing them already.</summary>
    void ShowPhone()
    {
        if (phone.Active)
            return;
        var messages = arrStep.Skip(useStep).TakeWhile(step => step.Kind == StepKind.Phone).ToList();
        phone.Show(messages, onMessage: () => useStep++, onDress: GoDressing);
        phone.Active = true;
    }

    /// <summary>The help button sends the player to dress Beth, unless the phone is in the way.</summary>
    void OfferDressing()
    {
        if (phone.Active)
            return;
        HideSpeakers();
        mLogue.Active = aside.Active = newsPaper.Active = false;
        help.Active = true;
    }
}
