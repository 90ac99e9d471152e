/*
 * Builds the GM panel's popup: number fields, checkboxes and the buttons that act on them. The
 * controls are stored in members while the popup's argument list is evaluated, and UIUpdate,
 * Submit and OnLockDress read or write them there, so Layout has to run before any of those. The
 * garment box and the day button act as soon as they are used; the VIP and offerwall boxes count
 * only once Submit reads them.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class UIGM
{
    public Label titleText = null!;
    public Label submitText = null!;
    public Label taptoclose = null!;
    public TextField input = new(Styles.Body);
    public Button mask = null!;
    public PillButton submitBtn = null!;
    public TextField inputLevel = null!;
    public TextField inputDiamond = null!;
    public TextField inputGold = null!;
    public Toggle tgVip = null!;
    public Toggle tgJF = null!;
    public PillButton btnDay = null!;
    public Toggle togLockDress = null!;

    protected override Node Layout()
    {
        var popup = Kit.Popup(
                "GM",
                null,
                Field("Level", inputLevel = Kit.TextField(360, 96).Named("inputLevel")),
                Field("Diamonds", inputDiamond = Kit.TextField(360, 96).Named("inputDiamond")),
                Field("Coins", inputGold = Kit.TextField(360, 96).Named("inputGold")),
                Kit.Row(
                    20,
                    tgVip = Kit.CheckBox("VIP", null, null, 300),
                    tgJF = Kit.CheckBox("Offerwall install", null, null, 360)
                ),
                Kit.Row(
                    20,
                    togLockDress = Kit.CheckBox("Own every garment", OnLockDress, null, 400),
                    btnDay = Kit.Button("New day", OnDay, Tone.Sky, 260, 110)
                ),
                submitBtn = Kit.MainButton("Apply", Submit, 360).Named("submitBtn"),
                taptoclose = Kit.Text("Nothing is saved while GM mode is open.", Styles.Note, 720, 50)
            )
            .ClosesOnTap(Close)
            .Named("bg");
        (titleText, mask) = (popup.Title, popup.Dimmer);
        // The caption is fetched from inside the button, so First throws if a PillButton ever
        // comes without a Label.
        submitText = submitBtn.All<Label>().First();
        return popup;
    }

    static Node Field(string caption, TextField field) =>
        Kit.Row(20, Kit.Text(caption, Styles.Body.Left, 260, 96), field);
}
