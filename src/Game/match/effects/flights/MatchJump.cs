namespace LunarCouturier.Game.Match;

/// <summary>A new piece that jumps out of its generator into a cell.</summary>
sealed class MatchJump : PieceFlight
{
    const float FlyTime = 0.08f;
    const float JumpHeight = 300;
    const float Speed = 800;

    static readonly Vector2 ShadowDrift = new(19, -33);

    public static float JumpTime(float distance) => (distance + JumpHeight) / Speed;

    /// <summary>Jumps to a point of its parent's space, after a delay.</summary>
    public void JumpTo(Vector2 dstPos, float delay, Action? callback)
    {
        var seconds = JumpTime(Vector2.Distance(Position, dstPos));
        sp.Scale = new(0.5f);
        Lift(ShadowDrift, FlyTime, Math.Max(delay - 0.02f, 0));
        Settle(seconds - FlyTime - 0.04f, delay + FlyTime);
        this.JumpTo(dstPos, JumpHeight, 1, seconds)
            .After(delay)
            .Then(() =>
            {
                sp.DestroyAfter(0.1f);
                Land(callback);
            });
    }
}
