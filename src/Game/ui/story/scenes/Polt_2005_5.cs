using LunarCouturier.Game.App;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A short scene of Beth alone with her thoughts: the others stand silent or speak beside a bust of one size, and her
/// face changes as she makes up her mind. At its last line the main screen comes back under it, and the help button
/// ends it. It has no chapter of its own: it plays the row it is given, from the place it is given.
/// </summary>
sealed class Polt_2005_5(double plotId, string planid) : NewPoltBase(plotId)
{
    /// <summary>A speaker's step with this argument shows the speaker without a line.</summary>
    const string Silent = "0";

    static readonly Speakers.Framing Bust = new(1.3f, 130, -325);

    static readonly int[] ChangesHerFace = [TextId.HeNeverSaidSorry, TextId.TomorrowANewLife];

    protected override string OpeningPlace => planid;

    protected override float OpeningFrom => -400;

    protected override bool HasFireworks => false;

    protected override (Vector2 Shift, float Scale) BethStance => (new(0, 15), 1);

    protected override Speakers.Framing FramingOf(UseDialogType speaker) => Bust;

    /// <summary>Played once: hidden, it is gone.</summary>
    protected override void OnDisabled() => Destroy();

    protected override void OnEnabled()
    {
        helpAction = Leave;
        base.OnEnabled();
    }

    protected override void Play(StoryStep step)
    {
        switch (step.Code)
        {
            case "0" or "1":
                base.Play(step);
                break;
            case var code when int.TryParse(code, out var number) && number > 0:
                var speaker = (UseDialogType)number;
                Say(nv, step.Argument == Silent ? () => Stand(speaker) : () => SetNan(speaker, step.TextId));
                break;
        }
        if (useStep == curMaxStep - 1)
            StandDone();
    }

    protected override void Dress(UIModel model, int textId)
    {
        if (ChangesHerFace.Contains(textId))
            model.SetPartID(SpineManager.GetSpineResource(StoryFaces.Resolved));
    }

    void Stand(UseDialogType speaker)
    {
        nan.Active = true;
        nan.useDialogTyoe = speaker;
        nan.dialogtype = DialogType.image;
        nan.Init();
        nan.SetPhone($"{(int)speaker}", Bust.Scale, Bust.Y, Bust.X);
        nan.SetPhoneScalRever(true);
    }

    /// <summary>The last line stays up over the main screen, and the help button takes it away.</summary>
    void StandDone()
    {
        help.Active = true;
        UIManager.RemovePanel(UIPanelType.UIDress);
        DressRoutes.ShowMainScreen();
    }

    /// <summary>The scene waits for its help button, not for a tap.</summary>
    protected override void End() { }

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        var story = DataMgr.data.plotData;
        story.step++;
        story.isReward = false;
        help.Active = false;
        UIPoltPlay._instance?.AbandonScene();
        UIManager.ActivePanel(UIPanelType.UIPoltPlay, false);
    }
}
