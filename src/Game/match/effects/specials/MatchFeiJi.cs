using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The plane, which players know as the spiral: it whirls up off its shadow and dives onto a cell.</summary>
sealed class MatchFeiJi : Effect
{
    /// <summary>Seconds of the take-off, and of a turn in mid-air.</summary>
    public const float FlyTime = 0.15f;

    const float Aloft = 1.5f;

    /// <summary>So far from the eye, a curved move bends within the board's plane.</summary>
    const float Depth = 5000;

    readonly Image shadow = Picture(Fx.Shadow, 84);
    readonly Node rotor = new(Glow(Sparks.Aqua, 150), Picture(Fx.Gust, 128).Faded(0.7f), Picture(Fx.Spiral, 100));
    readonly Particles trail = Sparks.Trail(50, Sparks.Breeze);
    readonly Node ps;
    Tween? tweener;

    public MatchFeiJi()
    {
        Z = Depth;
        AddAll(shadow, ps = new Node(trail, rotor));
    }

    public void FlyUp(Vector2 initPos)
    {
        AudioMgr.Play(MusicAudio.三消飞机使用);
        Add(Sparks.Flare(Fx.Gust, Sparks.Aqua, 280, 0.4f, spin: -600)).SendToBack();
        Spin(rotor, 0.36f);
        Climb(new(-28, 80), Aloft, FlyTime, Ease.OutQuad);
        this.MoveToWorld(initPos, FlyTime);
    }

    /// <summary>Drops any earlier aim. Straight after the take-off, that counts as part of the time.</summary>
    public void FlyTo(MatchBlock block, float dur, bool hasFlyTime)
    {
        tweener?.Kill();
        AudioMgr.Play(MusicAudio.三消飞机飞行);
        if (hasFlyTime)
        {
            DoMoveToTarget(block, dur - FlyTime);
            return;
        }
        // A turn only bends the path: the plane keeps sinking toward its shadow as it was.
        tweener = this.DoBezierMove(WorldPosition + new Vector2(50), FlyTime, 30f)
            .Eased(Ease.OutSine)
            .Then(() => DoMoveToTarget(block, dur - FlyTime));
    }

    void DoMoveToTarget(MatchBlock target, float difDur)
    {
        var bend = Stage.Whimsy.Range(10f, 15f) * (Stage.Whimsy.Value > 0.5f ? -1 : 1);
        Climb(Vector2.Zero, 1, difDur, Ease.InSine);
        tweener = this.DoBezierMove(target.WorldPosition, difDur, bend).Eased(Ease.InSine).Then(Hit);
    }

    void Climb(Vector2 offset, float scale, float seconds, Ease ease)
    {
        ps.MoveTo(offset, seconds).Eased(ease);
        ps.ScaleTo(scale, seconds).Eased(ease);
        shadow.ScaleTo(scale, seconds).Eased(ease);
    }

    void Hit()
    {
        shadow.Destroy();
        rotor.Destroy();
        trail.Stop();
        AddAll(
            Sparks.Flare(Fx.Gust, Color.White, 220, 0.35f, spin: -500),
            Sparks.Streaks(10, 130, Sparks.Breeze),
            Sparks.Twinkle(Sparks.Aqua, Sparks.Breeze)
        );
        AudioMgr.Play(MusicAudio.三消飞机命中);
        RemoveAfter(Afterglow);
    }
}
