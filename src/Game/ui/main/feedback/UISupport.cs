/*
 * Builds a support form whose Submit saves the game, passes both texts to DataMgr.SetSupport and
 * closes.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Sends a message and an address to support, together with the player's save files.</summary>
sealed class UISupport : UIBase
{
    TextField input = null!;
    TextField email = null!;

    /// <summary>
    /// Makes a new field on each call, so UIFeedback can use the same look without sharing text.
    /// </summary>
    public static TextField MessageField() =>
        Kit.TextField(height: 400, multiline: true)
            .Named("MessageField")
            .Set(field => field.Placeholder = Utility.GetLanguage(TextId.Message));

    protected override Node Layout() =>
        Kit.Popup(
                TextId.Support,
                Close,
                Kit.Hero("system/lifebuoy", 320),
                input = MessageField(),
                email = Kit.TextField()
                    .Named("EmailField")
                    .Set(field => field.Placeholder = Utility.GetLanguage(TextId.Email)),
                Kit.MainButton(TextId.SubmitFeedback, Submit)
            )
            .ClosesOnTap(Close);

    void Submit()
    {
        // Saving comes first, so that the files sent along hold the latest progress.
        DataMgr.Save();
        DataMgr.SetSupport(
            input.Text,
            email.Text,
            isSent => UIManager.LoadTipe(isSent ? TextId.SaveSucceeded : TextId.NoNetwork)
        );
        // Closes without waiting for the result, which the callback shows as a tip of its own.
        Close();
    }
}
