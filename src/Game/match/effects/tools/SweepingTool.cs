using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A tool that flies to the end of a line, and then sweeps along it.</summary>
/// <param name="heading">The way of the sweep, in degrees.</param>
abstract class SweepingTool(MusicAudio sound, float flyTime, Ease flight, float heading) : Effect
{
    public float FlyTime => flyTime;

    public void FlyFrom(Vector2 initPos, float speed)
    {
        AudioMgr.Play(sound);
        var psHit = Add(Sparks.Trail(36, Sparks.Starlight, 44));
        var ps = Add(new Node(Body()));
        ps.Scaled(0.5f).ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        WarmUp(ps);
        this.MoveToWorld(initPos, flyTime)
            .Eased(flight)
            .Then(() =>
            {
                psHit.Stop();
                ps.Add(Wake()).SendToBack();
                CrossTheBoard(ps, heading, speed);
            });
    }

    /// <summary>The tool, with its working end at the origin.</summary>
    protected abstract Node Body();

    /// <summary>What it does on the way. It ends upright.</summary>
    protected abstract void WarmUp(Node tool);

    /// <summary>What it leaves behind as it sweeps.</summary>
    protected abstract Node Wake();
}

/// <summary>The brush paints a row away.</summary>
sealed class MatchHoriTool() : SweepingTool(MusicAudio.三消使用刷子, 1.666f, Ease.InSine, heading: 0)
{
    protected override Node Body() => Tool(Art.Item(ItemId.Brush), 210).Pivoted(new(0.24f, 0.24f));

    protected override void WarmUp(Node tool) => tool.RotateBy(26, FlyTime / 6).Eased(Ease.InOutSine).Yoyo(6);

    protected override Node Wake()
    {
        var stroke = new Image(Art.Get(Fx.Stroke)).Pivoted(new(0.95f, 0.5f));
        Add(stroke).Scale = new(0.1f, 1);
        stroke.ScaleTo(1, 0.25f).Eased(Ease.Linear);
        var splashes = Sparks.Debris(0, 30, Art.Get(Fx.Drop));
        (splashes.Rate, splashes.Trails, splashes.Palette) = (70, true, Sparks.Rainbow);
        return new(stroke, splashes, Sparks.Trail(40, Sparks.Starlight));
    }
}

/// <summary>The iron presses a column flat, in clouds of steam.</summary>
sealed class MatchVectTool() : SweepingTool(MusicAudio.三消使用熨斗, 1, Ease.OutQuad, heading: 90)
{
    protected override Node Body() =>
        new(Sparks.Vapour(12, 70, Color.White).Sized(110, 60), Tool(Art.Get(Fx.Iron), 190));

    protected override void WarmUp(Node tool) => tool.ShakeRotation(9, FlyTime, perSecond: 9, fadeOut: false);

    protected override Node Wake() =>
        new(
            Sparks.Vapour(50, 105, Color.White.WithAlpha(0.9f)).At(0, -70),
            Sparks.Trail(40, Sparks.Breeze).At(0, -70),
            Glow(Sparks.Rose, 260)
        );
}
