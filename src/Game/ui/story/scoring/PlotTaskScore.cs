using LunarCouturier.Game.App;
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

    readonly Node bars;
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

    public PlotTaskScore()
    {
        Size = Stage.Size;
        Hittable = true;
        AddAll(
            Kit.Backdrop(),
            Kit.Picture("ui/card").Sized(480, 620).At(250, 320),
            Kit.Ribbon(TextId.Total).Scaled(0.8f).At(250, 610),
            score = Kit.Text("", Styles.Heading with { Size = 96 }, 420, 120).Named("score").At(250, 470),
            Kit.Text(TextId.CharmRequirements, Styles.Ink(40), 420, 56).At(250, 360),
            // One above the other, as two chips side by side would be wider than the card.
            requirements = Kit.Column(8).Pivoted(Anchor.Top).At(250, 326),
            modelPlace = new Node().At(-250, -40),
            bars = new Node().At(250, 120),
            suggestionBonus = new Node(
                Kit.Text(TextId.SuggestedDressUp, Styles.Ink(38), 420, 56).At(0, 40),
                suggestionPoints = Kit.Text("", Styles.Heading, 420, 72).Named("suggestionPoints").At(0, -30)
            )
                .At(250, 120)
                .Hidden(),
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

    /// <summary>Places the model that was dressed, and scores it. Calls back with whether it passed.</summary>
    public void Score(UIModel model, Class_PlotTask task, Action<bool> verdict)
    {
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
        (_score_end, score.Text, progressText.Text, progress.Value) = (0, "0", $"0/{task.Score}", 0);
        var fill = Math.Min(1, requisitosAllScore / (float)task.Score);
        foreach (var (index, style) in styles.Index())
            this.Delay(index * BarInterval)
                .Then(() => AddBar(style, (int)Unweighted(worn, style), task, fill, styles.Length));
        this.Delay(styles.Length * TimePerStyle)
            .Then(() =>
            {
                progressText.Text = $"{requisitosAllScore}/{task.Score}";
                ShowSuggestionBonus();
                closeTipText.Active = true;
                // A failure is taken in for as long again before the close answers.
                if (Passed)
                    onClose = () => verdict(true);
                else
                    this.Delay(styles.Length * TimePerStyle).Then(() => onClose = () => verdict(false));
            });
    }

    /// <summary>
    /// The bars add up each style's plain points, while the verdict weighs the suggested pieces more: the difference
    /// is shown as their bonus and joins the total, so that the total and the progress end on one number.
    /// </summary>
    void ShowSuggestionBonus()
    {
        var bonus = (int)(requisitosAllScore - _score_end);
        if (bonus <= 0)
            return;
        suggestionPoints.Text = $"+{bonus}";
        suggestionBonus.Active = true;
        suggestionBonus.Scaled(0.6f).ScaleTo(1, 0.25f).Eased(Ease.OutBack);
        score.KillTweens(complete: true);
        CountUp(bonus);
    }

    /// <summary>A style's bar shows the plain sum of the pieces' points for it, by the style's own number.</summary>
    static long Unweighted(List<string> worn, DressStyle style) => Utility.GetScor(worn, [], [$"{(int)style}"]);

    /// <summary>A style's points count up and fly to the total, which counts up in turn.</summary>
    void AddBar(DressStyle style, int points, Class_PlotTask task, float fill, int bars)
    {
        var bar = this.bars.Add(new AttScore(style).Scaled(0.95f));
        bar.Play(
            0,
            points,
            score.WorldPosition,
            () =>
            {
                AudioMgr.Play(MusicAudio.任务评分增加);
                _score_end += points;
                progressText.Text = $"{_score_end}/{task.Score}";
                score.ScaleTo(1.2f, 0.2f).Then(() => score.Scaled(1));
                CountUp(points);
                var from = progress.Value;
                progress.Animate(bars * BarInterval, t => progress.Value = float.Lerp(from, fill, t));
            }
        );
    }

    void CountUp(int points)
    {
        var start = int.TryParse(score.Text, out var shown) ? shown : 0;
        score.Animate(1, t => score.Text = $"{(int)float.Lerp(start, start + points, t)}");
    }
}
