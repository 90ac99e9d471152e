using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A picture, a message and one button. Taps beside the card do nothing.</summary>
abstract class Prompt(int title, string picture, int message, int caption) : UIBase
{
    protected Popup popup = null!;
    protected Caption tipsText = null!;
    protected PillButton retry = null!;

    protected abstract void OnButton();

    protected override Node Layout()
    {
        popup = Kit.Popup(
            title,
            Close,
            Kit.Hero(picture, 420),
            tipsText = Kit.Text(message),
            retry = Kit.MainButton(caption, OnButton)
        );
        popup.CloseButton!.Active = false;
        return popup;
    }
}

/// <summary>Has the player take the server's copy of her record, which came too late to be merged unasked.</summary>
sealed class UINoConnect2() : Prompt(TextId.Hint, "system/cloud-save", TextId.ConflictBestRecord, TextId.Continue)
{
    protected override void OnButton()
    {
        Close();
        SigninGame.TakeWaitingCopy();
    }
}

/// <summary>Sends the player to the store for a version that she must have. It cannot be closed.</summary>
sealed class UIGameUpdate() : Prompt(TextId.Hint, "system/update", TextId.UpdateFromGooglePlay, TextId.Go)
{
    protected override void OnButton() => Network.instance.JumpToUpdate();
}
