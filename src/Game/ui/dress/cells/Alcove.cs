using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>A window onto the player's background, for the heroine to stand in. It takes no taps.</summary>
sealed class Alcove : Node
{
    public Alcove(float width, float height)
    {
        (Size, Clips, CornerRadius, IgnoresInput) = (new(width, height), true, 36, true);
        var room = DressController.GetBgSprite(DressController.BackgroundId(DataMgr.data.curBgIcon));
        Add(new Image(room).Sized(width, width * Stage.Size.Y / Stage.Size.X));
        Add(Kit.Sparkles(width, height));
    }
}
