using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>
/// A name on a capsule a little wider than its medallion, so that two short words fit on one line. A longer name, as
/// some languages have, takes a second line, and the capsule grows up to hold it, over its own medallion rather than
/// onto the button below.
/// </summary>
sealed class NameTag : Node
{
    const float OneLine = 48;
    const float Rim = 8;

    readonly Image capsule;
    readonly Caption name;

    public NameTag(int text, float width)
    {
        Size = new(width, OneLine);
        capsule = Add(Kit.Picture("ui/capsule").Sized(width, OneLine));
        name = Add(Kit.Text(text, Styles.Count with { Size = 32, Outline = null, Wrap = true }, width - 2 * Rim));
    }

    protected override void OnLayout()
    {
        var height = Math.Max(OneLine, name.Height + Rim);
        capsule.Size = new(Width, height);
        capsule.Y = name.Y = (height - OneLine) / 2;
    }
}
