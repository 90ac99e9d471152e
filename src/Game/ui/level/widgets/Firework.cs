using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A ring of sparks that opens after a delay, and then sinks and fades.</summary>
sealed class Firework : Particles
{
    public Firework(float delay, Color color)
        : base(Art.Get("fx/sparkle"), Art.Get("fx/star"))
    {
        (StartDelay, Burst, Drag, Gravity) = (delay, 44, 4, 150);
        (Life, Speed, Diameter) = ((0.8f, 1.2f), (520, 1100), (16, 40));
        Palette = [color, color, Color.White];
    }
}
