/*
 * Draws a background's picture inside a frame, at a side the caller chooses. SetIcon swaps the
 * picture and Locked lays the marks of a missing one over it; both return the node, so calls can
 * be chained.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A background's picture in a gilt frame.</summary>
sealed class ItemBackground : Node
{
    readonly Image imgIcon = new Image().Filling();

    public ItemBackground(float side = 232)
    {
        Size = new(side);
        Add(new Node(imgIcon) { Clips = true, CornerRadius = 26 }.Filling(8));
        Add(Kit.Picture("dress/frame-open").Filling());
    }

    public ItemBackground SetIcon(double look)
    {
        imgIcon.Sprite = SpineManager.LoadBgIconSprite(DressController.BackgroundId(look));
        return this;
    }

    /// <summary>Shows that the player does not have it.</summary>
    public ItemBackground Locked()
    {
        // Added to the clipping node around the picture, so the strip's lower corners are rounded
        // with it.
        imgIcon.Parent!.Add(
            new Box(Palette.Night.WithAlpha(0.62f))
                .Sized(Width, 84)
                .Docked(Anchor.Bottom)
                .With(Kit.Text(TextId.Unattained, Styles.Light(32), Width - 24, 76))
        );
        // Added to the outer node instead, because the lock juts past the corner and would be
        // clipped inside. A side of 440 gives 97.6.
        return this.With(Kit.Lock(Width * 0.14f + 36).Docked(Anchor.TopRight, -8, -10));
    }
}
