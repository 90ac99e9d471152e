using KorvelSDK;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Sdk;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A chapter of the story's first part, which Beth dressed for before it began: it opens by sliding in, Kevin speaks as
/// "10", an embrace is a moving figure, and one chapter asks the player to choose Beth's answer. It is never resumed.
/// </summary>
sealed class ChapterScene : NewPoltBase
{
    public ChapterScene(int plotId)
        : base(plotId) => ShowsOfChapters();

    public const int LastChapterWithScript = 6;

    /// <summary>Kevin's number in the first chapters' scripts.</summary>
    const UseDialogType KevinInFirstChapters = (UseDialogType)10;

    /// <summary>The scene of the interview that she failed, after which the dress button offers another try.</summary>
    const int FailedInterview = 5;

    PillButton? select;

    /// <summary>The talk with Danny, whose Beth wears the outfit of her first line to its end.</summary>
    const int TalkWithDanny = 4;

    /// <summary>Kevin's first real date with Beth, which opens in the café; the row's backdrop is the plaza outside.</summary>
    const int FirstDate = 2;

    const string Cafe = "4";

    protected override string OpeningPlace => classCurExc.ID == FirstDate ? Cafe : base.OpeningPlace;

    /// <summary>Home again after the date, Beth stands in the middle of her room for her last two lines.</summary>
    protected override (Vector2 Shift, float Scale) BethStance =>
        classCurExc.ID == FirstDate && useStep is 6 or 7 ? (new(-305, 0), 1) : base.BethStance;

    /// <summary>The night that Beth finds Kevin with Jessica: she comes in tired, and leaves with another face.</summary>
    const int NightOfTheBreakUp = 3;

    /// <summary>Beth's lines of that night after which she looks another way.</summary>
    static readonly int[] ChangesHerFace = [TextId.AllAJokeToHim, TextId.FindMyTrueSelf];

    bool isMadeUp;

    protected override void OnStarted()
    {
        dressesOnce = classCurExc.ID is TalkWithDanny or NightOfTheBreakUp;
        if (classCurExc.ID == FailedInterview)
            DataMgr.data.plotData.isOpenTips = true;
        if (classCurExc.ID >= FailedInterview)
            TrackGuide();
        if (classCurExc.ID == FailedInterview)
            KorvelApp.CustomEvent("interviewfailed", $"{1}");
        base.OnStarted();
    }

    /// <summary>The interviews count as steps of the guide: the act, the step and the dress task where they stand.</summary>
    public static void TrackGuide()
    {
        var story = DataMgr.data.plotData;
        ShuShuManager.完成新手引导事件($"guild_{story.ep}_{story.step}", $"task_{story.dressTask}");
    }

    protected override void OnDisabled() => Destroy();

    /// <summary>The steps that play otherwise in a chapter, and those that only chapters have.</summary>
    void ShowsOfChapters()
    {
        var speak = shows[StepKind.Speaker];
        shows[StepKind.Speaker] = step => (step.Speaker == KevinInFirstChapters ? KevinSays : speak)(step);
        shows[StepKind.Entrance] = _ => SlideIn(-400, then: NextEvent);
        shows[StepKind.Embrace] = step => Embrace(step.Argument);
        shows[StepKind.Aside] = ShowAside;
        shows[StepKind.Choice] = step => Choose(int.Parse(step.Argument), int.Parse(step.Extra));
        shows[StepKind.SceneChange] = ChangeChapterScene;
    }

    void KevinSays(StoryStep step)
    {
        Then(nv, () => SetNan(UseDialogType.男主, step.TextId));
        EnableTapsAfter(0.5f);
    }

    void ShowAside(StoryStep step)
    {
        HideSpeakers();
        mLogue.Active = true;
        mLogue.SetDialogActive(step.TextId, 0);
        EnableTapsAfter(0.5f);
    }

    /// <summary>A new place: that night it shows what happens there; else a word of the way there, where there is one.</summary>
    void ChangeChapterScene(StoryStep step)
    {
        if (classCurExc.ID == NightOfTheBreakUp)
        {
            ChangeScene(step.Argument, ShowWhatFollows);
            return;
        }
        ChangeScene(
            step.Argument,
            () =>
            {
                if (step.Extra != "")
                    Narrate(TextId.WeTalkedOnTheWay);
                EnableTapsAfter(2);
            }
        );
    }

    bool hasChangedScene;

    /// <summary>Where the picture of the bar stands, twice its size, to have its window in the middle of the screen.</summary>
    static readonly Vector2 BarWindow = new(220, 200);

    /// <summary>That night opens outside the bar, and the camera closes in on its neon window.</summary>
    protected override void Arrive(Action then)
    {
        if (classCurExc.ID != NightOfTheBreakUp)
        {
            base.Arrive(then);
            return;
        }
        plan.ScaleTo(2, 3);
        plan.MoveTo(BarWindow, 3).Then(then);
    }

    /// <summary>
    /// That night a new place shows what happens there as soon as it appears; the first one, the embrace, holds for a
    /// moment before Beth walks in on it, unless the player has tapped on already.
    /// </summary>
    void ShowWhatFollows()
    {
        NextEvent();
        if (hasChangedScene)
            return;
        hasChangedScene = true;
        var shown = useStep;
        this.Delay(2)
            .Then(() =>
            {
                if (useStep != shown)
                    return;
                EnableTaps();
                NextEvent();
            });
    }

    protected override void Dress(UIModel model, int textId)
    {
        if (classCurExc.ID != NightOfTheBreakUp)
            return;
        if (!isMadeUp)
        {
            if (DataMgr.data.startNew)
                model.PlotInit();
            model.SetPartID(SpineManager.GetSpineResource(StoryFaces.Tired));
            isMadeUp = true;
        }
        if (ChangesHerFace.Contains(textId))
            model.SetPartID(SpineManager.GetSpineResource(StoryFaces.Resolved));
    }

    void Embrace(string clip)
    {
        HideSpeakers();
        nan.Active = true;
        nan.dialogtype = DialogType.spine;
        nan.useDialogTyoe = UseDialogType.亲密;
        nan.Init();
        nan.SetSpine(StoryFigure.Embrace, clip, true, 0.92f, y: -178, x: 1);
        nan.SpineResum();
        EnableTapsAfter(0.5f);
    }

    /// <summary>Both of Beth's answers lead to the same next line.</summary>
    void Choose(int first, int second)
    {
        HideSpeakers();
        help.Text = Utility.GetLanguage(first, true);
        help.Position = new(0, -560);
        help.Active = true;
        select ??= Add(Kit.Button("", Answer, Tone.Violet, help.Width, help.Height).Named("select").At(0, -720));
        select.Text = Utility.GetLanguage(second, true);
        select.Active = true;
        Answers.Even(help, select);
        helpAction = Answer;
    }

    void Answer()
    {
        help.Active = select!.Active = false;
        Answers.Undo(help, select);
        help.Text = Utility.GetLanguage(TextId.HelpHer, true);
        helpAction = null;
        NextEvent();
    }
}
