using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The endless motions that call for attention.</summary>
static class Motions
{
    const float Beat = 0.5f;

    extension(Node node)
    {
        /// <summary>Moves by an offset and back.</summary>
        public Tween Bounce(Vector2 by) =>
            node.Sequence()
                .Append(node.MoveTo(node.Position + by, Beat))
                .Append(node.MoveTo(node.Position, Beat))
                .Looped();

        /// <summary>Turns to one angle and to another, and then plays that backward.</summary>
        public Tween Wobble(float first, float second) =>
            node.Sequence()
                .Append(node.ScaleTo(1, 0.2f))
                .Append(node.RotateTo(first, 0.2f))
                .Append(node.RotateTo(second, 0.2f))
                .Yoyo();
    }
}

/// <summary>Shrinks and grows its node without end.</summary>
sealed class SkipAni : Behaviour
{
    protected override void OnStarted() =>
        Node.Sequence().Append(Node.ScaleTo(0.8f, 0.6f)).Append(Node.ScaleTo(1, 0.6f)).Looped();
}

/// <summary>A key of the fashion pass, which pops in when it is shown.</summary>
sealed class MainItemAni() : Image(Art.Get("main/key"))
{
    protected override void OnEnabled()
    {
        (Scale, Alpha) = (Vector2.Zero, 0);
        this.Sequence()
            .Append(this.ScaleTo(new Vector2(1.15f, 1), 0.3f))
            .Insert(0.1f, this.FadeTo(1, 0.3f))
            .Append(ScaleXTo(1))
            .Insert(0, ScaleYTo(1.15f))
            .Insert(0.1f, ScaleYTo(1));
    }

    Tween ScaleXTo(float to) => this.NumberTo(() => Scale.X, x => Scale = Scale with { X = x }, to, 0.3f);

    Tween ScaleYTo(float to) => this.NumberTo(() => Scale.Y, y => Scale = Scale with { Y = y }, to, 0.3f);
}

/// <summary>The time left of doubled rewards, for as long as they last.</summary>
sealed class ToLevel : Node, IUpdate
{
    readonly Node useTime;
    readonly Label timeText = Kit.Text("", Styles.Count with { Size = 32, Outline = null }, 140, 46).At(16, 0);

    SecondTick tick;

    public ToLevel() =>
        useTime = Add(
            Kit.Picture("ui/capsule").Sized(200, 54).With(Kit.ItemIcon(ItemId.DoubleBuff, 84).At(-90, 4), timeText)
        );

    public void Update(float dt)
    {
        if (tick.Passes(dt) && DataMgr.HasRecord)
            Show();
    }

    protected override void OnEnabled() => Show();

    void Show()
    {
        var left = DataMgr.data.double_EndBUFF - DataMgr.Now;
        if (useTime.Active = left >= 0)
            timeText.Text = Utility.TransformationTime(left);
    }
}
