using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// Scores Beth's outfit for a chapter: a bar for each asked style, filling one after another, and the total against
/// the chapter's target. A pass pays the chapter's rewards; a failure offers another try.
/// </summary>
sealed class PlotTaskScore : Node
{
    public const float BarInterval = 1.5f;
    const float TimePerStyle = 1.6f;
    const float CountTime = 1;

    /// <summary>
    /// The middle of the verdict's card, right of her: far enough in that the tails of its ribbon stay on the screen.
    /// </summary>
    const float CardX = 236;

    /// <summary>The ribbon as wide as the card and a little more, so that its tails show and end inside the screen.</summary>
    const float RibbonScale = 0.62f;

    readonly Node bars;
    readonly Node verdictCard;
    readonly Column requirements;
    readonly Label score;
    readonly ProgressBar progress;
    readonly Label progressText;
    readonly Label closeTipText;
    readonly Node suggestionBonus;
    readonly Label suggestionPoints;
    readonly Node modelPlace;
    Action? onClose;

    /// <summary>The points of the styles whose sparks have reached the total.</summary>
    int _score_end;

    /// <summary>The chapter's target, against which the progress under her is read.</summary>
    double target;

    /// <summary>The one number that the total, the progress under her and its bar show at every moment.</summary>
    long shown;

    public PlotTaskScore()
    {
        Size = Stage.Size;
        Hittable = true;
        AddAll(
            Kit.Backdrop(),
            modelPlace = new Node().At(-250, -40),
            verdictCard = new Node(
                Kit.Picture("ui/card").Sized(480, 620).At(CardX, 320),
                Kit.Ribbon(TextId.Total).Scaled(RibbonScale).At(CardX, 610),
                score = Kit.Text("", Styles.Heading with { Size = 96 }, 420, 120).Named("score").At(CardX, 470),
                Kit.Text(TextId.CharmRequirements, Styles.Ink(40), 420, 56).At(CardX, 360),
                // One above the other, as two chips side by side would be wider than the card.
                requirements = Kit.Column(8).Pivoted(Anchor.Top).At(CardX, 326),
                bars = new Node().At(CardX, 120),
                suggestionBonus = new Node(
                    Kit.Text(TextId.SuggestedDressUp, Styles.Ink(38), 420, 56).At(0, 40),
                    suggestionPoints = Kit.Text("", Styles.Heading, 420, 72).Named("suggestionPoints").At(0, -30)
                )
                    .At(CardX, 120)
                    .Hidden()
            ).Named("Verdict"),
            progress = Kit.Progress(860, Tone.Rose).At(0, -700),
            progressText = Kit.Text("", Styles.Light(52), 600, 70).Named("progressText").At(0, -620),
            closeTipText = Kit.Text(TextId.TapToContinue, Styles.Light(48), 900, 80).At(0, -840).Pulses().Hidden()
        );
        this.On(PointerEvent.Click, _ => Interlocked.Exchange(ref onClose, null)?.Invoke());
    }

    /// <summary>While the outfit is scored the story cannot be skipped.</summary>
    protected override void OnEnabled() => ShowSkip(false);

    protected override void OnDisabled()
    {
        ShowSkip(true);
        closeTipText.Active = false;
    }

    static void ShowSkip(bool shown) => UIPoltPlay._instance?.skip.Set(skip => skip.Active = shown);

    /// <summary>The total, as the chapter weighs it: pieces that the chapter suggests count more.</summary>
    public long requisitosAllScore { get; private set; }

    public bool Passed { get; private set; }

    /// <summary>Whether the verdict is told and the numbers on the screen have come to rest on it.</summary>
    public bool IsSettled => closeTipText.Active && !score.IsTweening && !progressText.IsTweening;

    /// <summary>Places the model that was dressed, and scores it. Calls back with whether it passed.</summary>
    public void Score(UIModel model, Class_PlotTask task, Action<bool> verdict)
    {
        // A scoring begun while the one before still counts keeps nothing of it.
        onClose = null;
        foreach (var counting in (Node[])[this, score, progressText, suggestionBonus])
            counting.KillTweens();
        (score.Scale, suggestionBonus.Scale) = (Vector2.One, Vector2.One);
        verdictCard.Active = true;
        modelPlace.DestroyChildren();
        modelPlace.Add(model.Scaled(0.8f).At(0, 0));
        bars.DestroyChildren();
        closeTipText.Active = suggestionBonus.Active = false;
        var worn = UIDress.partList.Values.Where(resource => resource != "").ToList();
        var styles = Attribute.Parse(task.Style);
        requirements.DestroyChildren();
        requirements.AddAll([.. styles.Select(style => new SetAttColorItem(style))]);
        requisitosAllScore = Utility.GetScor(worn, task.SuggestPart.Split('&'), task.Style.Split('&'));
        Passed = task.Score <= requisitosAllScore;
        (_score_end, target) = (0, task.Score);
        Show(0);
        foreach (var (index, style) in styles.Index())
            this.Delay(index * BarInterval).Then(() => AddBar(style, (int)Unweighted(worn, style)));
        this.Delay(styles.Length * TimePerStyle)
            .Then(() =>
            {
                ShowSuggestionBonus();
                closeTipText.Active = true;
                // A failure is taken in for as long again before the close answers.
                if (Passed)
                    onClose = () => Answer(verdict, true);
                else
                    this.Delay(styles.Length * TimePerStyle).Then(() => onClose = () => Answer(verdict, false));
            });
    }

    /// <summary>
    /// What the verdict leads to opens in front of it: she and what she scored stay, and the card, which has told it,
    /// steps aside, rather than leave a second ribbon behind the pop-up.
    /// </summary>
    void Answer(Action<bool> verdict, bool passed)
    {
        verdictCard.Active = closeTipText.Active = false;
        verdict(passed);
    }

    /// <summary>
    /// The bars add up each style's plain points, while the verdict weighs the suggested pieces more: the difference
    /// is shown as their bonus and counts into the total, which the progress under her reads with it.
    /// </summary>
    void ShowSuggestionBonus()
    {
        var bonus = (int)(requisitosAllScore - _score_end);
        if (bonus > 0)
        {
            suggestionPoints.Text = $"+{bonus}";
            suggestionBonus.Active = true;
            suggestionBonus.Scaled(0.6f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        }
        CountTo(requisitosAllScore);
    }

    /// <summary>A style's bar shows the plain sum of the pieces' points for it, by the style's own number.</summary>
    static long Unweighted(List<string> worn, DressStyle style) => Utility.GetScor(worn, [], [$"{(int)style}"]);

    /// <summary>A style's points count up and fly to the total, which counts up in turn.</summary>
    void AddBar(DressStyle style, int points)
    {
        var bar = bars.Add(new AttScore(style).Scaled(0.95f));
        bar.Play(
            0,
            points,
            score.WorldPosition,
            () =>
            {
                AudioMgr.Play(MusicAudio.任务评分增加);
                _score_end += points;
                score.ScaleTo(1.2f, 0.2f).Then(() => score.Scaled(1));
                CountTo(_score_end);
            }
        );
    }

    /// <summary>Counts what is shown up to a new total, from wherever a count before it has come to.</summary>
    void CountTo(long total)
    {
        var from = shown;
        progressText.KillTweens();
        progressText.Animate(CountTime, t => Show((long)double.Lerp(from, total, t)));
    }

    /// <summary>The total, the progress against the target and the bar's fill, all of one number.</summary>
    void Show(long points)
    {
        shown = points;
        score.Text = $"{points}";
        progressText.Text = $"{points}/{target}";
        progress.Value = target > 0 ? (float)Math.Min(1, points / target) : 1;
    }
}
