using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

partial class MatchScene : ILateUpdate
{
    /// <summary>Where the board rests. Until a level has laid it out, wherever the first shake finds it.</summary>
    public Vector2? shakePos;

    /// <summary>Every shaken frame sets a time to stop, and the first of them to come ends whatever shake is on.</summary>
    readonly List<double> shakeStops = [];
    bool startShake;
    float shakeQuake;
    float shakeSeconds;

    /// <summary>Shakes the board by up to some units. It takes the place of a shake that is still on.</summary>
    public void ShakeFor(float seconds, float quake) => (startShake, shakeSeconds, shakeQuake) = (true, seconds, quake);

    public void LateUpdate(float dt)
    {
        if (shakeStops.Count > 0 && shakeStops.RemoveAll(due => due <= Stage.Time + 1e-5) > 0)
        {
            startShake = false;
            levelBoard.Position = shakePos!.Value;
        }
        if (!startShake)
            return;
        shakePos ??= levelBoard.Position;
        levelBoard.Position = shakePos.Value.RandomCircle(shakeQuake * Stage.Whimsy.Range(0.3f, 1), 0, 360);
        shakeStops.Add(Stage.Time + shakeSeconds);
    }
}
