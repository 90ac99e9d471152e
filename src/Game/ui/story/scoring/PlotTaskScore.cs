namespace LunarCouturier.Game;

/// <summary>
/// Scores Beth's outfit for a chapter: a bar for each asked style, filling one after another, and the total against
/// the chapter's target. A pass pays the chapter's rewards; a failure offers another try.
/// </summary>
sealed class PlotTaskScore : Node
{
    public const float BarInterval = 1.5f;
    const float TimePerStyle = 1.6f;

    readonly Node bars;
    readonly ProgressBar progress;
    readonly Label progressText;
    readonly Label closeTipText;
    readonly Node modelPlace;
    Action? onClose;

    public PlotTaskScore()
    {
        Size = Stage.Size;
        Hittable = true;
        AddAll(
            Kit.Backdrop(),
            Kit.Picture("ui/card").Sized(440, 640).At(240, 300),
            Kit.Ribbon(TextId.Total).Scaled(0.8f).At(240, 600),
            modelPlace = new Node().At(-230, -40),
            bars = new Node().At(240, 420),
            progress = Kit.Progress(860, Tone.Rose).At(0, -700),
            progressText = Kit.Text("", Styles.Light(52), 600, 70).At(0, -620),
            closeTipText = Kit.Text(TextId.TapToContinue, Styles.Light(48), 900, 80).At(0, -840).Pulses().Hidden()
        );
        this.On(PointerEvent.Click, _ => Interlocked.Exchange(ref onClose, null)?.Invoke());
    }

    /// <summary>The total, as the chapter weighs it: pieces that the chapter suggests count more.</summary>
    public long requisitosAllScore { get; private set; }

    public bool Passed { get; private set; }

    /// <summary>Places the model that was dressed, and scores it. Calls back with whether it passed.</summary>
    public void Score(UIModel model, Class_PlotTask task, Action<bool> verdict)
    {
        modelPlace.DestroyChildren();
        modelPlace.Add(model.Scaled(0.8f).At(0, 0));
        bars.DestroyChildren();
        closeTipText.Active = false;
        var worn = UIDress.partList.Values.Where(resource => resource != "").ToList();
        var styles = Attribute.Parse(task.Style);
        requisitosAllScore = Utility.GetScor(worn, task.SuggestPart.Split('&'), task.Style.Split('&'));
        Passed = task.Score <= requisitosAllScore;
        progress.Value = 0;
        var duration = styles.Length * BarInterval;
        progress.Animate(duration, t => progress.Value = Math.Min(1, t * requisitosAllScore / (float)task.Score));
        foreach (var (index, style) in styles.Index())
            this.Delay(index * BarInterval).Then(() => AddBar(style, Unweighted(worn, style), index));
        this.Delay(styles.Length * TimePerStyle)
            .Then(() =>
            {
                progressText.Text = $"{requisitosAllScore}/{task.Score}";
                closeTipText.Active = true;
                onClose = () => verdict(Passed);
            });
    }

    /// <summary>A style's bar shows the plain sum of the pieces' points for it, by the style's own number.</summary>
    static long Unweighted(List<string> worn, DressStyle style) => Utility.GetScor(worn, [], [$"{(int)style}"]);

    /// <summary>A style's sign, and its points counting up.</summary>
    void AddBar(DressStyle style, long score, int row)
    {
        var count = Kit.Text("0", Styles.Ink(48).Right, 180, 60).At(100, 0);
        bars.Add(new Node(new Image(Art.Style((int)style)).Sized(90).At(-150, 0), count).At(0, -row * 120));
        AudioMgr.Play(MusicAudio.任务评分增加);
        count.Animate(1, t => count.Text = $"{(long)(score * t)}");
    }
}
