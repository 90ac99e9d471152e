using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A collected piece, which rises and swings along a curve into its target's icon.</summary>
sealed class MatchCollect : PieceFlight
{
    /// <summary>The <see cref="mode"/> of a goal that first hops out of what gave it (<see cref="Board.hopsOut"/>).</summary>
    public const int CandyMode = 1;

    const float FlyTime = 0.4f;
    const float CandyDelay = 0.25f;
    const float CandyAngle = -30;
    const float Swing = 185;

    static readonly Vector2 ShadowDrift = new(10, -40);

    public int mode;

    public MatchCollect(Sprite? sprite) => SetSprite(sprite);

    public void FlyUp()
    {
        if (mode == CandyMode)
            this.Delay(CandyDelay).Then(Hop);
        else
            Lift(ShadowDrift, FlyTime);
    }

    /// <summary>Lands on the icon in <paramref name="dur"/> seconds, setting off at an angle in degrees.</summary>
    public void FlyTo(Node mt, float dur, Action? callback, float ang)
    {
        if (mode != CandyMode)
        {
            Curve(mt, dur, callback, ang);
            Settle(dur - FlyTime, delay: FlyTime - 0.03f);
            return;
        }
        var rest = Math.Max(dur - FlyTime - CandyDelay, 0);
        this.Delay(FlyTime + CandyDelay).Then(() => Curve(mt, rest, callback, CandyAngle));
        Settle(rest, delay: FlyTime + 0.1f);
    }

    void Hop()
    {
        sp.Scale = new(0.5f);
        Lift(ShadowDrift, FlyTime);
        Y += 20;
        this.MoveYTo(Y + 130, FlyTime).Eased(Ease.OutBack);
    }

    void Curve(Node icon, float seconds, Action? callback, float degrees) =>
        DoBezierMov(icon.WorldPosition, seconds, degrees)
            .Eased(Ease.InOutSine)
            .Then(() =>
            {
                AudioMgr.Play(MusicAudio.三消收集目标成功);
                sp.Destroy();
                Land(callback);
            });

    Tween DoBezierMov(Vector2 endPos, float duration, float ang) =>
        this.FollowWorldPath([WorldPosition.RandomCircle(Swing, (int)ang, (int)ang), endPos], duration);
}
