/*
 * Builds the code dialog, a code field and a submit button in a popup, which the constructor makes
 * once and Submit later reads through input.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class UIGMEntry
{
    public Label titleText = null!;
    public Label submitText = null!;
    public Label taptoclose = null!;
    public TextField input = null!;
    public Button mask = null!;
    public PillButton submitBtn = null!;

    void Build()
    {
        input = Kit.TextField(620).Named("input");
        input.Placeholder = "Code";
        submitBtn = Kit.MainButton("Submit", Submit, 360).Named("submitBtn");
        var popup = Add(
            Kit.Popup(
                    "Developer mode",
                    Destroy,
                    taptoclose = Kit.Text("Type the developer code", Styles.Note, 620, 60),
                    input,
                    submitBtn
                )
                .Named("bg")
        );
        mask = popup.Dimmer;
        // The handler does nothing, so it adds no way out: the dialog goes through Destroy, from
        // the close button or from OnResult.
        mask.Clicked += static () => { };
        titleText = popup.Title;
        submitText = submitBtn.All<Label>().First();
    }
}
