using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A box for comments. It sends nothing: both ways out only close it.</summary>
sealed class UIFeedback : UIBase
{
    protected override Node Layout() =>
        Kit.Popup(
                TextId.Feedback,
                onClose: null,
                Kit.Hero("system/quill"),
                UISupport.MessageField(),
                Kit.MainButton(TextId.SubmitFeedback, Close)
            )
            .ClosesOnTap(Close);
}
