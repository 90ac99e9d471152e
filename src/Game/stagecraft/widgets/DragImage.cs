/*
 * Each arrow eases the inherited ring one picture onward from wherever it stands.
 */
namespace LunarCouturier.Game.Stagecraft;

/// <summary>A carousel that two arrows turn as well.</summary>
sealed class DragImage : Carousel
{
    public DragImage(params Sprite?[] pictures)
        : base(pictures, 300, spacing: 290) =>
        AddAll(
            Kit.IconButton(Glyph.Previous, () => Step(Pitch), side: 104).Pinned(Anchor.Left, 52),
            Kit.IconButton(Glyph.Next, () => Step(-Pitch), side: 104).Pinned(Anchor.Right, -52)
        );

    void Step(float degrees)
    {
        // Excess under 25 is dropped, so a press at 95 goes to 95 + 60 - 5 = 150, a picture's
        // front.
        var past = (int)(Turn % 30);
        TurnTo(Turn + degrees - (past < 25 ? past : 0), 0.3f);
    }
}
