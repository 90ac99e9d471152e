namespace LunarCouturier.Game.Stagecraft;

/// <summary>Adds up frames and says when they make a second. The excess is dropped.</summary>
struct SecondTick
{
    /// <summary>Fifty frames add up to a hair less than 1.</summary>
    const float Second = 0.9999f;

    float time;

    public bool Passes(float dt)
    {
        if ((time += dt) < Second)
            return false;
        time = 0;
        return true;
    }
}
