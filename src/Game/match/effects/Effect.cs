using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>
/// A show on the board. It is placed, started with one call, and removes itself. It decides nothing: the rules keep
/// their own time, and each effect is timed to match.
/// </summary>
abstract class Effect : Node
{
    /// <summary>How long an effect stays after its last act, for its particles to die down.</summary>
    protected const float Afterglow = 2;

    const float Crossing = 1600;

    protected Effect() => IsOverlay = true;

    protected static Image Picture(string name, float side) => new Image(Art.Get(name)).Sized(side);

    protected static Image Glow(Color color, float side, string name = Fx.Glow) =>
        Picture(name, side).Set(it => (it.Color, it.Additive) = (color, true));

    protected static Image Tool(Sprite? picture, float side) =>
        new Image(picture) { Shadow = new(10, -18) }.Sized(side);

    protected static float Heading(Vector2 way) => float.RadiansToDegrees(MathF.Atan2(way.Y, way.X));

    /// <summary>Keeps a part turning clockwise.</summary>
    protected static void Spin(Node part, float secondsPerTurn) =>
        part.RotateBy(-360, secondsPerTurn).Eased(Ease.Linear).Looped();

    /// <summary>Sends a part out of sight, fast at first, and removes the effect once it is there.</summary>
    protected void CrossTheBoard(Node part, float degrees, float speed) =>
        part.MoveTo(part.Position.RandomCircle(Crossing, (int)degrees, (int)degrees), Crossing / speed).Then(Destroy);

    protected void RemoveAfter(float seconds) => this.Delay(seconds).Then(Destroy);
}
