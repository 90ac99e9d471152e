using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// One firework of the last night: a rocket climbs, bursts into its picture with a flash and a shower of sparks, and
/// the burst droops as it fades. It goes up again and again for as long as it is shown, each time from the start.
/// </summary>
sealed class FestivalFirework : Node
{
    const float Climb = 520;
    const float Bursts = 0.7f;
    const float Round = 3.4f;

    static readonly Clip Show = new Clip("show")
        .Key("rocket", Channel.Y, (0, -Climb), (Bursts, 0, Ease.OutQuad))
        .Key("rocket", Channel.Alpha, (0, 1), (Bursts, 1), (Bursts + 0.05f, 0))
        .Key("burst", Channel.Scale, (Bursts, 0.1f), (Bursts + 0.6f, 1, Ease.OutCubic), (3, 1.1f))
        .Key("burst", Channel.Alpha, (Bursts, 0), (Bursts + 0.05f, 1), (1.8f, 1), (3, 0))
        .Key("burst", Channel.Y, (Bursts + 0.6f, 0), (3, -40))
        .Key("flash", Channel.Alpha, (Bursts, 0), (Bursts + 0.1f, 0.9f), (1.6f, 0))
        .Key("flash", Channel.Scale, (Bursts, 0.5f), (1.2f, 1.3f))
        .Key("", Channel.Alpha, (0, 1), (Round, 1));

    readonly Particles sparks;

    public FestivalFirework(int kind, float side, Color light)
    {
        Name = $"firework {kind}";
        Add(Kit.Glow(side * 1.4f, light.WithAlpha(0.8f)).Named("flash"));
        Add(Kit.Picture($"story/firework-{kind}", side).Named("burst"));
        Add(Kit.Picture("story/rocket").Sized(24, 96).Named("rocket"));
        sparks = Add(new Firework(Bursts, light));
        var animator = new Animator(Show) { StartingClip = Show.Name };
        animator.Completed += _ => sparks.Play();
        this.With(animator);
    }
}
