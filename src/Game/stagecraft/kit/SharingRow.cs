namespace LunarCouturier.Game.Stagecraft;

/// <summary>
/// Buttons side by side that share their room: one whose words would shrink takes what the others can spare beyond the
/// room that their own words need at ease, and where that is not enough, every button's words shrink alike, so that
/// "Boutique" is never set smaller than "Quitter" and "Terminer" beside it. The row keeps its width.
/// </summary>
sealed class SharingRow : Row
{
    readonly PillButton[] buttons;
    readonly float[] given;

    public SharingRow(float spacing, params PillButton[] buttons)
        : base(spacing, [.. buttons])
    {
        this.buttons = buttons;
        given = [.. buttons.Select(button => button.Width)];
    }

    protected override void OnLayout()
    {
        var needs = buttons.Select(button => button.WidthsForWords).ToArray();
        var widths = Share(given, [.. needs.Select(need => need.Least)], [.. needs.Select(need => need.Easy)]);
        foreach (var (button, width) in buttons.Zip(widths))
            button.Widen(width);
        var share = buttons.Min(button => Math.Min(1, button.Label.Width / button.WordsWidth));
        foreach (var button in buttons)
            button.ScaleWords(share);
        base.OnLayout();
    }

    /// <summary>
    /// Widths of the same sum as those given, in which each that is short of its need takes from those wider than they
    /// need at ease, in proportion to what each lacks and each spares, as far as the spare room goes.
    /// </summary>
    public static float[] Share(IReadOnlyList<float> given, IReadOnlyList<float> needs, IReadOnlyList<float> easy)
    {
        var lacks = given.Select((width, i) => Math.Max(needs[i] - width, 0)).ToArray();
        var spares = given.Select((width, i) => Math.Max(width - Math.Max(easy[i], needs[i]), 0)).ToArray();
        var (lacking, spare) = (lacks.Sum(), spares.Sum());
        var moved = Math.Min(lacking, spare);
        if (moved == 0)
            return [.. given];
        return [.. given.Select((width, i) => width + lacks[i] / lacking * moved - spares[i] / spare * moved)];
    }
}
