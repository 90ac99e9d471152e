namespace LunarCouturier.Game;

/// <summary>A ring of sparks that opens after a delay, and then sinks and fades.</summary>
sealed class Firework : Particles
{
    public Firework(float delay, Color color)
        : base(Art.Get("fx/sparkle"), Art.Get("fx/dot"))
    {
        (StartDelay, Burst, Drag, Gravity) = (delay, 44, 4, 150);
        (Life, Speed, Diameter) = ((0.8f, 1.2f), (620, 980), (18, 46));
        Palette = [color, color, Color.White];
    }
}
