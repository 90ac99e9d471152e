using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A pop-up of the level flow, which a tap beside its card closes.</summary>
abstract class LevelPopup : UIBase
{
    const float GraceSeconds = 0.4f;

    protected Popup popup = null!;
    protected Node closeHint = null!;

    /// <summary>What the close button, and a tap beside the card, do.</summary>
    protected virtual void Cancel() => Dismiss();

    protected void Dismiss(Action? then = null) =>
        popup.Dismiss(() =>
        {
            Close();
            then?.Invoke();
        });

    protected Popup Card(Words title, params ReadOnlySpan<Node?> content)
    {
        popup = Kit.Popup(title, Cancel, content);
        // Until the card has grown, a tap that was meant for the last screen would land beside it.
        this.Delay(GraceSeconds).Then(() => popup.Dimmer.Clicked += Cancel);
        closeHint = popup.Dimmer.Add(Popup.CloseHint(TextId.TapToClose));
        return popup;
    }
}
