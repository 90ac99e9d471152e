/*
 * Carries a rocket or a bomb to a cell beneath a whirling plane. The constructor builds the plane
 * and its hanging load, FlyUp makes them appear and swing, and FlyTo waits out that take-off
 * before it moves the whole effect to the target. Arrive then replaces the plane with puffs and
 * sparkles and schedules the removal.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A plane with a rocket or a bomb swinging beneath it on a golden thread.</summary>
sealed class MatchFeiJiHuoJian : Effect
{
    const float FlyTime = 0.2f;
    const float DiveTime = 0.15f;
    const float Thread = 120;

    readonly Node rotor = new(Glow(Sparks.Aqua, 210), Picture(Fx.Gust, 180).Faded(0.7f), Picture(Fx.Spiral, 140));
    readonly Particles trail;
    readonly Node load;
    readonly Node ps;

    public MatchFeiJiHuoJian(ItemType cargo)
    {
        trail = Sparks.Trail(60, cargo == ItemType.炸弹 ? Sparks.Embers : Sparks.Breeze, 46);
        // The load's origin is the top of the thread, so turning it swings the cargo about the
        // plane. Raised by Thread, it brings the cargo at -120 back to the origin of ps, which is
        // what lands on the cell.
        load = new Node(
            new Box(Sparks.Gold).Sized(6, Thread).At(0, -Thread / 2),
            new Image(MatchScene.This.GetBoard(cargo, ColorType.无色)?.sprite).Sized(146).At(0, -Thread)
        );
        AddAll(trail, ps = new Node(Picture(Fx.Shadow, 130).At(22, -50), load.At(0, Thread), rotor.At(0, Thread)));
    }

    public void FlyUp()
    {
        AudioMgr.Play(MusicAudio.三消飞机炸弹使用);
        Add(Sparks.Flare(Fx.Gust, Sparks.Aqua, 340, 0.45f, spin: -600)).SendToBack();
        Spin(rotor, 0.32f);
        // Starts at -14 and turns by 28, so the swing is even on both sides.
        load.Turned(-14).RotateBy(28, 0.3f).Eased(Ease.InOutSine).Yoyo();
        ps.Scaled(0).ScaleTo(1, FlyTime);
    }

    /// <summary>
    /// The duration includes the take-off and should be at least FlyTime + DiveTime, 0.35. With 1,
    /// the flight takes 0.8 seconds and the shrinking starts 0.65 into it, so both end together.
    /// </summary>
    public void FlyTo(MatchBlock block, float dur) =>
        this.DoDelay(FlyTime)
            .Then(() =>
            {
                AudioMgr.Play(MusicAudio.三消飞机炸弹飞行);
                this.MoveToWorld(block.WorldPosition, dur - FlyTime).Eased(Ease.InQuad).Then(Arrive);
                ps.ScaleTo(0.7f, DiveTime).After(dur - FlyTime - DiveTime);
            });

    void Arrive()
    {
        ps.Destroy();
        trail.Stop();
        AddAll(Sparks.Puffs(7, 90, 76, Color.White), Sparks.Twinkle(Sparks.Aqua, trail.Palette));
        RemoveAfter(Afterglow);
    }
}
