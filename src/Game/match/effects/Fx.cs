/*
 * Names the pictures that the effects and Sparks look up through Art.Get.
 */
namespace LunarCouturier.Game.Match;

/// <summary>The pictures of the board's effects.</summary>
static class Fx
{
    /// <summary>
    /// Being a constant lets it serve as the default argument of Effect.Glow.
    /// </summary>
    public const string Glow = "fx/glow";
    public const string Ring = "match/effects/ring";
    public const string Rays = "fx/rays";
    public const string Glint = "fx/sparkle";
    public const string Pop = "match/effects/pop";
    /// <summary>
    /// Sparks.Streaks turns this picture to face the way each particle flies.
    /// </summary>
    public const string Streak = "match/effects/streak";
    public const string Beam = "match/effects/beam";
    public const string Puff = "match/effects/puff";
    public const string Gust = "match/effects/gust";
    public const string Drop = "match/effects/drop";
    public const string Shadow = "match/effects/shadow";
    public const string Blast = "match/effects/blast";
    /// <summary>
    /// MatchBullect pivots it at 0.92 of its width, so that nearly all of the flame trails behind
    /// the star.
    /// </summary>
    public const string Flame = "match/effects/flame";
    public const string Stroke = "match/effects/stroke";
    public const string Spiral = "match/effects/spiral";
    public const string Rocket = "match/effects/rocket";
    public const string Shell = "match/effects/shell";
    public const string Ball = "match/effects/ball";
    public const string Iron = "match/effects/iron";
    public const string Star = "match/effects/shard-yellow";
}
