using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UISetNickName
{
    TextField input = null!;

    /// <summary>A field for a name, which takes a few letters too many so that the player can be told the limit.</summary>
    public static TextField NameField(float width)
    {
        var field = Kit.TextField(width).Named("InputField");
        (field.Placeholder, field.Limit) = (Utility.GetLanguage(TextId.EnterYourName), 24);
        return field;
    }

    protected override Node Layout() =>
        Kit.Popup(
            TextId.YourName,
            Cancel,
            Kit.Hero("system/name-tag", 380),
            input = NameField(660).Set(field => field.Submitted += _ => Submit()),
            Kit.MainButton(TextId.Submit, Submit)
        );
}
