using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Plays a scene of act two, one step of its script for each tap: lines, narration, thoughts, newspapers, a phone, a
/// change of place, and the dress step that sends the player to dress Beth. The chapters of the first part of the
/// story play the same way, with a few steps of their own (<see cref="ChapterScene"/>).
/// </summary>
partial class NewPoltBase : Node
{
    /// <summary>The last chapter, whose night ends in fireworks.</summary>
    const int FireworksStep = 15;
    const int FireworksEntry = 14;
    const float LineWait = 0.5f;
    const float SlideTime = 2;

    public readonly Class_SegmentedPoltExc classCurExc;
    protected readonly StoryStep[] arrStep;

    /// <summary>The index of the next step to play.</summary>
    public int useStep;

    /// <summary>The index of the dress step, or 0 where there is none.</summary>
    public readonly int dressId;

    /// <summary>The background with which the scene opens.</summary>
    public readonly string planId;

    /// <summary>What the next tap does: the next step, the rest of a long line, or the end.</summary>
    Action onTap;
    bool tapsOn;
    bool isSkip;
    bool isLongTex;
    string longRest = "";

    public NewPoltBase(double plotId)
    {
        classCurExc = SegmentedPoltExc.list[plotId];
        arrStep = StoryStep.Of(classCurExc);
        dressId = Math.Max(0, Array.FindLastIndex(arrStep, step => step.Kind == StepKind.Dress));
        planId = $"{classCurExc.Plan}";
        onTap = NextEvent;
        shows = Shows();
        Size = Stage.Size;
        Name = $"scene {plotId}";
        Add(Layout());
    }

    public int curMaxStep => arrStep.Length;

    string place = "";

    /// <summary>The place that is shown, whose light falls on whoever speaks there.</summary>
    public string Place
    {
        get => place;
        private set
        {
            place = value;
            nan.LitBy(SceneLight.Of(value));
            nv.LitBy(SceneLight.Of(value));
        }
    }

    public bool IsEndDress => dressId < useStep;

    public void SetStepToDress() => useStep = dressId + 1;

    public void SetStepInit() => useStep = 0;

    static PoltData Story => DataMgr.data.plotData;

    static UIPoltPlay? Panel => UIPoltPlay._instance;

    protected override void OnStarted() => NextEvent();

    protected override void OnEnabled()
    {
        if (!isSkip || Panel?.IsScoring == true)
            return;
        isSkip = false;
        useStep = 0;
        NextEvent();
    }

    protected override void OnDisabled() => CleanObj();

    /// <summary>Hides what the scene shows; the scene starts again when it is shown, unless an outfit is being scored.</summary>
    public void CleanObj()
    {
        isSkip = true;
        mLogue.Active = mLogueOs.Active = phone.Active = newsPaper.Active = aside.Active = false;
        nan.Active = nv.Active = false;
    }

    void OnNextButton()
    {
        if (tapsOn)
            onTap();
    }

    /// <summary>Plays the next step, or opens the scene.</summary>
    public void NextEvent()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        tapsOn = false;
        if (useStep == 0)
            Open();
        else if (Story.step == FireworksStep && useStep == FireworksEntry && HasFireworks)
            LightFireworks();
        else
            EventJudge();
    }

    protected void EnableTaps() => tapsOn = true;

    /// <summary>Whether a tap now plays on; one that comes sooner, while a step holds taps back, is lost.</summary>
    public bool TakesTaps => tapsOn;

    protected void EnableTapsAfter(float seconds) => this.Delay(seconds).Then(EnableTaps);

    /// <summary>The camera slides onto the scene's first place, and the first step plays.</summary>
    protected virtual void Open()
    {
        Panel?.skip.Set(it => it.Active = false);
        PoltManager.ChangePlan(plan, Place = AtItsHour(OpeningPlace, Opening), EPolt.第二幕);
        Arrive(then: EventJudge);
    }

    /// <summary>How the camera comes onto the first place: it slides in.</summary>
    protected virtual void Arrive(Action then) => SlideIn(OpeningFrom, then);

    /// <summary>Where the first place starts its slide: close by on the last night, whose view is wide.</summary>
    protected virtual float OpeningFrom => Story.step == FireworksStep ? -100 : -400;

    /// <summary>Whether the last night's fireworks go up in this scene.</summary>
    protected virtual bool HasFireworks => true;

    /// <summary>How long a line holds the next tap back.</summary>
    protected virtual float LineLock => LineWait;

    protected virtual string OpeningPlace => planId;

    /// <summary>The step at which a scene opens, before the first of its script.</summary>
    public const int Opening = -1;

    /// <summary>
    /// The places that a scene comes to at another hour than their pictures', by the row and the step that shows them:
    /// Beth comes home at night after her first date, after Kevin's flat and after the walk with Eric, and Eric's message wakes her late one
    /// night; Anna and Beth meet for lunch at the restaurant where Eric gave his dinner.
    /// </summary>
    public static readonly Dictionary<(double Row, int Step), string> OtherHours = new()
    {
        [(2, 5)] = "1-night",
        [(3, 10)] = "1-night",
        [(8, 23)] = "1-night",
        [(11, Opening)] = "1-night",
        [(10, 7)] = "25-noon",
        [(14, 12)] = "25-noon",
    };

    string AtItsHour(string place, int step) => OtherHours.GetValueOrDefault((classCurExc.ID, step), place);

    /// <summary>The place that the scene opens on, at its hour.</summary>
    public string FirstPlace => AtItsHour(OpeningPlace, Opening);

    /// <summary>Where a new place starts its slide.</summary>
    protected virtual float SceneChangeFrom => Story.step == FireworksStep ? -100 : -200;

    protected void SlideIn(float from, Action then)
    {
        slide.X = from;
        slide.MoveXTo(0, SlideTime).Eased(Ease.Linear).Then(then);
    }

    void LightFireworks()
    {
        fireworks.Active = true;
        foreach (var (index, burst) in fireworks.Children.Index())
            this.Delay(index).Then(() => burst.Active = true);
        EventJudge();
    }

    /// <summary>Plays the step at <see cref="useStep"/>.</summary>
    protected void EventJudge()
    {
        if (useStep >= arrStep.Length)
        {
            End();
            return;
        }
        aside.Active = newsPaper.Active = mLogue.Active = false;
        var step = arrStep[useStep];
        if (step.Kind != StepKind.Dress)
            mLogueOs.Active = false;
        if (useStep == 0)
            Panel?.skip.Set(it => it.Active = true);
        Play(step);
        useStep++;
        if (useStep >= arrStep.Length && !isLongTex)
            onTap = End;
    }

    protected void HideSpeakers() => nan.Active = nv.Active = false;

    /// <summary>What the help button does: dress her, unless a step gives it another part to play.</summary>
    protected Action? helpAction;

    void OnHelp() => (helpAction ?? GoDressing)();

    /// <summary>
    /// The paper of this step of the story: each headline has a photo of its own, named by the step ("19-14"),
    /// and the plain morning paper where there is none.
    /// </summary>
    public static Sprite? PaperOf(int step) =>
        ABManager.FindPicture($"Assets/Image/_RolePlot/19-{step}") ?? DressController.GetRolePolt("19");

    protected void GoDressing()
    {
        phone.Active = help.Active = false;
        PoltManager.FreeToDress();
    }

    bool isDressed;

    /// <summary>Whether Beth keeps the outfit of her first line for the whole scene.</summary>
    protected bool dressesOnce;

    /// <summary>How far Beth stands from her usual place, and how much larger she is drawn.</summary>
    protected virtual (Vector2 Shift, float Scale) BethStance => (Vector2.Zero, 1);

    /// <summary>Beth, in the outfit that the player dressed her in.</summary>
    void SetNv(int textId)
    {
        nv.Active = true;
        nv.dialogtype = DialogType.image;
        nv.Init();
        nv.SetPhoneScal();
        var (shift, scale) = BethStance;
        model.Position = ModelPlace + shift;
        model.Scale = new(scale);
        if (!isDressed || !dressesOnce)
            model.ReadDataInfo();
        isDressed = true;
        Dress(model, textId);
        nv.SetDiaLogShow(textId);
    }

    /// <summary>What a chapter puts on Beth for a line, over her outfit.</summary>
    protected virtual void Dress(UIModel model, int textId) { }

    protected virtual Speakers.Framing FramingOf(UseDialogType speaker) => Speakers.FramingOf(speaker);

    protected virtual void SetNan(UseDialogType speaker, int textId)
    {
        nan.Active = true;
        nan.useDialogTyoe = speaker;
        nan.dialogtype = DialogType.image;
        nan.Init();
        if (Speakers.NameOf(speaker) == null)
            nan.ClearName();
        var framing = FramingOf(speaker);
        nan.SetPhone($"{(int)speaker}", framing.Scale, framing.Y, framing.X);
        nan.SetPhoneScalRever(!framing.Mirrored);
        nan.SetDiaLogShow(textId);
    }

    /// <summary>The scene is over: back to the main screen, one step further on.</summary>
    protected virtual void End()
    {
        tapsOn = false;
        // The chapter's dress task is over: a dress screen kept hidden would come back in its task.
        UIManager.RemovePanel(UIPanelType.UIDress);
        UIManager.ActivePanel(UIPanelType.UIPoltPlay, false);
        Panel?.AbandonScene();
        UIManager.SendMsg();
        DressRoutes.ShowMainScreen();
        Story.step++;
        Story.isReward = false;
        if (Story.step >= DataMgr.LastStoryStep)
            Story.isOver = true;
        UIManager.Find<UIMain>()?.UpdataBtnState();
    }
}
