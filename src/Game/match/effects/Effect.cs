namespace LunarCouturier.Game;

/// <summary>
/// A show on the board. It is placed, started with one call, and removes itself. It decides nothing: the rules keep
/// their own time, and each effect is timed to match.
/// </summary>
abstract class Effect : Node
{
    /// <summary>How long an effect stays after its last act, for its particles to die down.</summary>
    protected const float Afterglow = 2;

    protected Effect() => Floats = true;

    protected static Image Picture(string name, float side) => new Image(Fx.Sprite(name)).Sized(side);

    /// <summary>Keeps a part turning clockwise.</summary>
    protected static void Spin(Node part, float secondsPerTurn) =>
        part.RotateBy(-360, secondsPerTurn).Eased(Ease.Linear).Looped();

    protected void RemoveAfter(float seconds) => this.Delay(seconds).Then(Destroy);
}
