/*
 * Stands the caller's score node at the right end of a capsule whose sign overhangs the left,
 * while Score makes an empty caption that fits Make's default size.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A score of charm on a capsule, beside its sign.</summary>
static class CharmTag
{
    public static Node Make(Node score, float width = 240, float height = 72) =>
        Kit.Picture("ui/capsule")
            .Sized(width, height)
            .With(Kit.Picture("dress/charm", height * 1.16f).Docked(Anchor.Left, -6), score.Docked(Anchor.Right, -10));

    public static Caption Score(float width = 150, float height = 60) => Kit.Text("", Styles.Count, width, height);
}
