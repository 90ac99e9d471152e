/*
 * Throws two opposed bursts of streaks and a few glints over a swap, then removes itself.
 */
namespace LunarCouturier.Game.Match;

/// <summary>The rush of air between two pieces that change places.</summary>
sealed class MatchDrop : Effect
{
    public const int Horizontal = 1;
    public const int Vertical = 2;

    public void Show(Vector2 initPos, int dir)
    {
        WorldPosition = initPos;
        // The parts are laid out for a horizontal swap; any other dir turns the whole effect a
        // quarter.
        Rotation = dir == Horizontal ? 0 : 90;
        AddAll(Rush(0).At(-50, 26), Rush(180).At(50, -26), Sparks.Glints(4, 60, Sparks.Starlight, 28).Set(Brief));
        RemoveAfter(0.5f);
    }

    static Particles Rush(float degrees) =>
        Sparks.Streaks(3, 110, Sparks.Starlight).Sized(20, 26).Set(it => it.Direction = degrees);

    /// <summary>
    /// At most 0.45 seconds, so that the glints are gone before the effect is removed at 0.5.
    /// </summary>
    static void Brief(Particles particles) => particles.Life = (0.3f, 0.45f);
}
