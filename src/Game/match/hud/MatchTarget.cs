/*
 * Shows what is left of one target and animates the change. Refresh compares the target's count
 * with the text still on the badge, the only memory of the last count, and plays either a short
 * bounce or, through Celebrate, the completion. Until target is set, Refresh does nothing.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A target's icon with its count, which turns into a tick once the last piece has landed.</summary>
sealed class MatchTarget : Node
{
    /// <summary>
    /// The clips find the icon by this name, which img is given below.
    /// </summary>
    const string Picture = "picture";
    const string Tick = "Tick";

    static readonly Clip Counted = new Clip("counted").Key(Picture, Channel.Scale, (0, 1), (0.07f, 1.22f), (0.2f, 1));

    static readonly Clip Completed = new Clip("completed")
        .Key(Picture, Channel.Scale, (0, 1), (0.1f, 1.35f), (0.35f, 1))
        .Key(Tick, Channel.Scale, (0, 0), (0.18f, 1.7f, Ease.OutQuad), (0.4f, 1))
        .Key(Tick, Channel.Rotation, (0, 50), (0.4f, 0, Ease.OutBack));

    public readonly Image img = new Image().Named(Picture).Sized(112).At(0, 4);
    readonly Badge badge = Kit.CountBadge("", 46).At(60, -60);
    public Target? target;

    public Label txtCount => badge.Label;

    /// <summary>The piece that wears this icon, and opens when it is complete.</summary>
    public MatchItem? matchItem;

    readonly Image imgGou = Kit.Tick(76).At(34, -34).Hidden();
    readonly Animator ani = new(Counted, Completed);

    public MatchTarget()
    {
        Size = new(120);
        AddAll(img, badge, imgGou);
        Attach(ani);
    }

    public void Refresh()
    {
        if (target == null)
            return;
        // The old text has to be read before the next assignment overwrites it. A target that
        // counts up is never done, even at 0, and keeps its badge.
        var (shown, count) = (txtCount.Text, $"{target.Count}");
        var isDone = !target.isCountUp && target.Count < 1;
        (txtCount.Text, badge.Active, txtCount.Active, imgGou.Active) = (count, !isDone, !isDone, isDone);
        // Going from "1" to "0" celebrates once, as a second refresh compares "0" with "0". An
        // empty text means a first showing, which isn't animated.
        if (isDone && (shown, count) == ("1", "0"))
            Celebrate();
        else if (shown != count && shown != "" && !isDone)
            ani.Play(Counted.Name);
    }

    protected override void OnStarted()
    {
        if (target != null)
            Name = target.colorType == ColorType.无色 ? $"{target.itemType}" : $"{target.itemType}{target.colorType}";
    }

    void Celebrate()
    {
        ani.Play(Completed.Name);
        var scene = MatchScene.This;
        scene.touAni.Idel6();
        if (matchItem != null && scene.GetBlock(matchItem.startPos) is { } cell)
            scene.StartDrop(cell);
    }
}
