using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

// The prologue: Beth at the bookshelf, Kevin, the walk home, the kiss that goes wrong, and Beth alone.
partial class UIPoltPlay
{
    const int LastStepOfPrologue = 23;

    /// <summary>Where the camera stands on the prologue's pictures.</summary>
    static class Framing
    {
        public static readonly Vector2 Opening = new(-255, 0);
        public static readonly Vector2 Shelf = new(-107, 0);

        /// <summary>Close on the top shelf, with the picture's top edge at the screen's.</summary>
        public const float CloseUp = 2.4f;
        public static readonly Vector2 CloseUpAt = new(-1008, -1344);
        public const float Street = 1;
    }

    /// <summary>A line of the prologue: who says it, and the portrait that says it.</summary>
    readonly record struct Line(int TextId, bool IsBeth, string Portrait, bool SlidesIn = false);

    static readonly Dictionary<int, Line> Lines = new()
    {
        [4] = new(2001, false, "2", SlidesIn: true),
        [5] = new(2110, true, "nv_start"),
        [6] = new(2003, false, "2"),
        [7] = new(2004, true, "nv_start"),
        [8] = new(2005, false, "2"),
        [14] = new(2006, true, "nv_start"),
        [16] = new(2114, false, "nan_oh", SlidesIn: true),
        [17] = new(2008, true, "nv_start"),
        [18] = new(2009, false, "2"),
        [19] = new(2010, true, "nv_start"),
        [20] = new(2011, false, "2"),
        [21] = new(2012, true, "nv_start"),
    };

    /// <summary>Whether a tap on the picture goes on to the next step.</summary>
    bool tapsOn;

    /// <summary>The waits of the shows that are running. A skip destroys it, so that none of them comes due.</summary>
    Node shows = new();

    void StopShows()
    {
        shows.Destroy();
        shows = Add(new Node().Named("shows"));
    }

    Tween After(float seconds, Action then) => shows.Delay(seconds).Then(then);

    void EnableTaps() => tapsOn = true;

    /// <summary>The first opening: the camera pulls back from the high shelf to Beth, who cannot reach it.</summary>
    public void FistOpenPlot()
    {
        if (curStep >= 1)
            return;
        plan_1_1.Active = true;
        tapsOn = false;
        (framing.Scale, framing.Position) = (new(Framing.CloseUp), Framing.CloseUpAt);
        var beth = GetNvDialog;
        (beth.dialogtype, curStep) = (DialogType.spine, 1);
        beth.Init();
        beth.SetSpine(StoryFigure.PutBooks, "idle1", true, 1, y: FigureY, x: 130);
        After(
            0.5f,
            () =>
            {
                framing.MoveTo(Framing.Shelf, 2);
                framing
                    .ScaleTo(1, 2)
                    .Then(() =>
                    {
                        beth.SetDiaLogShow(2054);
                        After(0.5f, OfferHelp);
                    });
            }
        );
    }

    /// <summary>
    /// Her first call for help is answered in her bubble: the button, a little smaller than a main button, lies wholly
    /// inside its lower right corner, beside and under her short line, and the hand points at it from below, where
    /// neither covers her or the shelf.
    /// </summary>
    static readonly Vector2 HelpInTheBubble = new(250, Human_Dialog.BubbleBottom + 100);

    const float HelpInTheBubbleScale = 0.78f;

    void OfferHelp()
    {
        (head.Active, taptoclose.Active) = (true, false);
        (help.Position, help.Scale) = (HelpInTheBubble, new(HelpInTheBubbleScale));
        head.Position = HelpInTheBubble + new Vector2(120, -150);
        help.Text = Utility.GetLanguage(TextId.HelpHer, true);
        help.Active = true;
        onHelp = ToLevelEvent;
    }

    /// <summary>Goes on to the next step of the prologue and starts its show.</summary>
    public void NextPlot()
    {
        plan_1_1.Active = false;
        Story.step = ++curStep;
        taptoclose.Active = false;
        tapsOn = false;
        if (curStep is 10 or 11)
            curStep = 12;
        PlayStep(curStep);
    }

    void PlayStep(int step)
    {
        if (Lines.TryGetValue(step, out var line))
        {
            Say(step, line);
            return;
        }
        switch (step)
        {
            case 2:
                PutBooksAway();
                break;
            case 3:
                book.Active = false;
                NextPlot();
                break;
            case 9:
                WalkHome();
                break;
            case 12:
                Kiss();
                break;
            case 13:
                WaitForIt();
                break;
            case 15:
                SprayBreath();
                break;
            case 22:
                AloneAtHome();
                break;
            case LastStepOfPrologue:
                EndOfAct();
                break;
        }
    }

    void Say(int step, Line line)
    {
        var (speaker, other) = line.IsBeth ? (GetNvDialog, GetNanDialog) : (GetNanDialog, GetNvDialog);
        framing.Scale = new(step <= 8 ? 1 : Framing.Street);
        if (step == 14)
            Show();
        else
            other.SetDiaLoghide(Show);

        void Show()
        {
            other.Active = false;
            speaker.Active = true;
            speaker.dialogtype = DialogType.image;
            speaker.Init();
            var x = line.IsBeth ? 250f : -250f;
            speaker.SetPhone(line.Portrait, 1, PortraitY, line.SlidesIn ? -900 : x);
            if (line.SlidesIn)
                speaker.SetPhoneLeftEnter(x);
            else if (!line.IsBeth)
                speaker.SetPhoneResum();
            speaker.SetDiaLogShow(line.TextId);
            if (step == 8)
                After(1.2f, OfferAnswers);
            else
                After(step == 16 ? 1.5f : 0.5f, EnableTaps);
        }
    }

    const float PortraitY = -20;
    const float FigureY = -420;

    void PutBooksAway()
    {
        var beth = GetNvDialog;
        beth.SetDiaLoghide(() =>
            mask.FadeTo(1, 0.75f)
                .Then(() =>
                {
                    beth.SpineResum();
                    mask.FadeTo(0, 0.75f);
                    (framing.Scale, framing.Position) = (new(Framing.CloseUp), Framing.CloseUpAt);
                    plan_1_1.Active = true;
                    beth.SetSpine(StoryFigure.PutBooks, "idle2", false, 1, ShelveTheBook, FigureY, 130);
                    After(1.5f, () => (framing.Scale, framing.Position) = (Vector2.One, Framing.Shelf));
                })
        );

        void ShelveTheBook()
        {
            book.Active = true;
            After(1.5f, NextPlot);
        }
    }

    /// <summary>
    /// Beth's two answers stand one over the other on her side of the screen, over the shelf and just above the bubble,
    /// clear of Kevin, who stands across from her.
    /// </summary>
    static readonly Vector2 SecondAnswer = new(286, Human_Dialog.BubbleTop + 90);

    const float AnswerScale = 0.9f;
    const float AnswerGap = 36;

    void OfferAnswers()
    {
        (head.Active, taptoclose.Active) = (false, false);
        var pitch = (help.Height + AnswerGap) * AnswerScale;
        (help.Position, help.Scale) = (SecondAnswer + new Vector2(0, pitch), new(AnswerScale));
        (option2.Position, option2.Scale) = (SecondAnswer, new(AnswerScale));
        help.Text = Utility.GetLanguage(TextId.AgreeWithPleasure, true);
        help.Active = true;
        onHelp = () =>
        {
            option2.Active = help.Active = false;
            Answers.Undo(help, option2);
            NextPlotByTap();
        };
        option2.Text = Utility.GetLanguage(TextId.AgreeAfterHesitation, true);
        option2.Active = true;
        Answers.Even(help, option2);
        onOption2 = () =>
        {
            NextPlotByTap();
            option2.Active = help.Active = false;
            Answers.Undo(help, option2);
            mask.Alpha = 1;
        };
    }

    void NextPlotByTap()
    {
        NextPlot();
        head.Active = false;
    }

    void WalkHome()
    {
        book.Active = false;
        GetNanDialog.Active = false;
        GetNanDialog.SetDiaLoghide(() => { });
        mask.FadeTo(1, 0.2f)
            .Then(() =>
            {
                PoltManager.ChangePlan(this, "2");
                framing.Scale = new(Framing.Street);
                framing.Position = new(200, 0);
                mask.FadeTo(0, 0.3f);
                framing.MoveXTo(-125, 2).Then(() => Narrate(TextId.WeTalkedOnTheWay, 1));
            });
    }

    void Narrate(int textId, float thenTapsAfter)
    {
        if (!IsShown)
            return;
        useAside = speakers.Add(new Aside().At(0, Human_Dialog.BubbleY));
        useAside.SetLanager(textId, false);
        After(thenTapsAfter, EnableTaps);
    }

    static bool IsShown => UIManager.GetUI(UIPanelType.UIPoltPlay) is { Active: true };

    void Kiss()
    {
        framing.Scale = new(Framing.Street);
        framing.Position = new(-125, 0);
        var beth = GetNvDialog;
        GetNanDialog.Active = false;
        beth.Active = true;
        beth.dialogtype = DialogType.spine;
        beth.Init();
        beth.SetSpine(StoryFigure.Kiss, "idle1", false, 1, y: FigureY, x: 1);
        beth.SpineResum();
        After(1, NextPlot);
    }

    void WaitForIt()
    {
        GetNvDialog.Active = false;
        After(0.2f, () => Narrate(TextId.Wait, 0));
    }

    void SprayBreath()
    {
        var beth = GetNvDialog;
        beth.Active = false;
        beth.SetDiaLoghide(() => { });
        After(
            0.01f,
            () =>
            {
                beth.Active = true;
                beth.dialogtype = DialogType.spine;
                beth.Init();
                beth.SetSpine(StoryFigure.UseProp, "idle1", false, 1, y: FigureY, x: 150);
                beth.SpineResum();
                AudioMgr.Play(MusicAudio.喷雾);
                After(1, () => AudioMgr.Play(MusicAudio.咳嗽));
                After(3, NextPlot);
            }
        );
    }

    void AloneAtHome()
    {
        var beth = GetNvDialog;
        beth.SetDiaLoghide(() =>
        {
            beth.Active = false;
            mask.FadeTo(1, 0.75f)
                .Then(() =>
                {
                    AudioMgr.Play(MusicAudio.叹气);
                    PoltManager.ChangePlan(this, "3");
                    (framing.Position, framing.Scale) = (Vector2.Zero, Vector2.One);
                    mask.FadeTo(0, 0.75f).Then(Think);
                });
        });

        void Think()
        {
            GetMoniLog.SetDialogActive(2013, 0);
            After(0.5f, EnableTaps);
        }
    }

    /// <summary>
    /// Where the act's last help stands: in the middle of the floor under her last thought, clear of the room's furniture,
    /// wherever the answers before it stood.
    /// </summary>
    const float HelpUnderTheThought = -830;

    void EndOfAct() =>
        GetMoniLog.DialogFadeout(() =>
            GetMoniLog.SetDialogActive(
                2014,
                0,
                () =>
                {
                    help.Active = true;
                    (help.Position, help.Scale) = (new(0, HelpUnderTheThought), Vector2.One);
                    (Story.enumPoly, Story.ep, Story.step) = (EnumPoly.首次打开第二幕, EPolt.第二幕, 0);
                    help.Text = Utility.GetLanguage(TextId.HelpHer, true);
                    onHelp = () =>
                    {
                        help.Active = false;
                        PoltManager.Plot_1_guide(this);
                    };
                }
            )
        );
}
