using LunarCouturier.Game.App;
using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// The plainer play of the chapters of steps 7 to 9: a line does not hold the next tap back, a thought or a monologue
/// waits 2 s in the middle of the screen and is never cut, a new place slides in from further off, messages show
/// nothing, and portraits stand larger. Each chapter adds its opening place, its framings and its help button.
/// </summary>
abstract class PlainChapterScene(int plotId, string opening) : NewPoltBase(plotId)
{
    const float ThoughtWait = 2;
    const float PaperWait = 1;

    protected override float LineLock => 0;

    protected override string OpeningPlace => opening;

    protected override float SceneChangeFrom => -400;

    /// <summary>Beth stands a little higher and to the right, a twelfth larger than in the other scenes.</summary>
    protected override (Vector2 Shift, float Scale) BethStance => (new(10, 30), 1.3f / 1.2f);

    /// <summary>A framing of these chapters: larger than a bust, with its place on the screen.</summary>
    protected static readonly Speakers.Framing Large = new(3, 30, -240);

    protected static readonly Speakers.Framing LargeEmily = new(3, 425, -365, Mirrored: true);

    protected override Speakers.Framing FramingOf(UseDialogType speaker) => Large;

    /// <summary>Whether the chapter reads "15" as a monologue, "16" as a thought and "19" as the paper.</summary>
    protected virtual bool Thinks(string code) => false;

    /// <summary>A plain scene is played once: hidden, it is gone, and loading the step again begins it anew.</summary>
    protected override void OnDisabled() => Destroy();

    protected override void Play(StoryStep step)
    {
        switch (step.Code)
        {
            case "15" or "16" when Thinks(step.Code):
                HideSpeakers();
                var box = step.Code == "15" ? mLogue : mLogueOs;
                box.Position = Vector2.Zero;
                box.Active = true;
                box.SetDialogActive(step.TextId, 0);
                EnableTapsAfter(ThoughtWait);
                break;
            case "19" when Thinks(step.Code):
                ShowPaper();
                EnableTapsAfter(PaperWait);
                break;
            case var message when step.IsPhone:
                EnableTaps();
                break;
            default:
                base.Play(step);
                break;
        }
    }
}

/// <summary>The newsroom: the Director wants the actor's story, and Anna wants Beth at the park.</summary>
sealed class Polt_2009() : PlainChapterScene(Row, "2")
{
    const int Row = 7;

    protected override void OnEnabled()
    {
        DataMgr.data.plotData.step = Row;
        ChapterScene.TrackGuide();
        helpAction = () => AudioMgr.Play(MusicAudio.通用按钮音效);
        base.OnEnabled();
    }
}

/// <summary>The thank-you message from the girl's uncle, and the dinner at which he turns out to be Eric.</summary>
sealed class Polt_2010() : PlainChapterScene(8, "9")
{
    protected override void OnEnabled()
    {
        helpAction = () => PoltManager.Plot_1_guide(UIPoltPlay._instance!);
        base.OnEnabled();
    }

    protected override bool Thinks(string code) => code == "15";

    protected override Speakers.Framing FramingOf(UseDialogType speaker) =>
        speaker switch
        {
            UseDialogType.Emily => LargeEmily,
            UseDialogType.Eric => new(2.5f, 30, -340),
            _ => Large,
        };
}

/// <summary>The morning paper tells of the dinner; Beth dresses to explain herself at Eric's door.</summary>
sealed class Polt_2011() : PlainChapterScene(9, "25")
{
    protected override void OnEnabled()
    {
        helpAction = GoDressing;
        base.OnEnabled();
    }

    protected override bool Thinks(string code) => code is "15" or "16" or "19";

    protected override Speakers.Framing FramingOf(UseDialogType speaker) =>
        speaker == UseDialogType.Emily ? LargeEmily : Large;
}
