/*
 * Builds the pop-up of the team's settings, with a row made by Setting for each thing shown and a
 * Save button below. Layout fills the fields declared here, which UIRegister, UIUpdate and Save
 * then use, so none of them may run before it.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIEditUnion
{
    Popup popup = null!;
    Caption txtName = null!;
    Image imgIcon = null!;
    TextField inputDescription = null!;
    Caption txtType = null!;
    Caption txtLevel = null!;
    Caption txtLanague = null!;

    protected override Node Layout()
    {
        inputDescription = Kit.TextField(520, 190, multiline: true).Named("DescriptionField");
        // The field takes up to 120, though UIUnionInfo shows no more than the first 42
        // characters.
        inputDescription.Limit = 120;
        // The type has two values, so both of its arrows run FlipType, while the level's arrows
        // step down and up.
        return popup = Kit.Popup(
                TextId.TeamSettings,
                Leave,
                Setting(
                    TextId.TeamLogo,
                    Kit.Row(
                        20,
                        Kit.Tappable(imgIcon = UnionScreens.Emblem(1, 130), ChooseLogo).Named("Logo"),
                        Kit.Button(TextId.Choose, ChooseLogo, width: 220, height: 110)
                    )
                ),
                Setting(TextId.TeamName, txtName = Value()),
                Setting(TextId.Description, inputDescription),
                Setting(TextId.TeamType, UnionScreens.Chooser(txtType = Value(), FlipType, FlipType, "Type")),
                Setting(
                    TextId.RequiredLevel,
                    UnionScreens.Chooser(txtLevel = Value(), () => StepLevel(-1), () => StepLevel(1), "Level")
                ),
                Setting(
                    new(TextId.Language, ":"),
                    Kit.Tappable(Kit.Picture("ui/field").Sized(400, 100).With(txtLanague = Value()), ChooseLanguage)
                        .Named("UnionLanguage")
                ),
                Kit.MainButton(TextId.Save, Save)
            )
            .ClosesOnTap(Leave);
    }

    static Caption Value() => Kit.Text("", Styles.Body.Verbatim with { Wrap = false }, 300, 90);

    /// <summary>
    /// The caption's 230, the gap of 20 and the description field's 520 make 770; the least width
    /// of 780 holds them and keeps rows with narrower controls as wide.
    /// </summary>
    static Row Setting(Words caption, Node control) =>
        Kit.Row(20, Kit.Text(caption, Styles.Ink(34).Right, 230, 96), control).Set(row => row.MinSize = new(780, 0));
}
