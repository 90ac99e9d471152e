using LunarCouturier.Game.App;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionInfo
{
    Popup popup = null!;
    Caption txtUnionName = null!;
    Caption txtDescription = null!;
    Image imgUnionIcon = null!;
    Caption txtScore = null!;
    Caption txtHigh = null!;
    Caption txtLevel = null!;
    Caption txtType = null!;
    Caption txtCrown = null!;
    Caption txtLanague = null!;
    Column members = null!;
    ItemUnionPlayer userInfo = null!;
    PillButton btnJoin = null!;
    PillButton btnEdit = null!;
    PillButton btnLeave = null!;
    Node trsOperate = null!;
    Button Collider = null!;
    PillButton btnMakeCoLeader = null!;
    PillButton btnDemoteCoLeader = null!;

    /// <summary>Short enough that the card and its chrome keep within the safe area; the rest of the team scrolls.</summary>
    const float MembersHeight = 520;

    protected override Node Layout()
    {
        popup = Kit.Popup(
            TextId.TeamInfo,
            () => popup.Dismiss(Close),
            Kit.Row(
                24,
                imgUnionIcon = UnionScreens.Emblem(1, 170),
                Kit.Column(
                    4,
                    txtUnionName = Kit.Text("", Styles.Heading.Left.Verbatim with { Wrap = false }, 560, 76),
                    txtDescription = Kit.Text("", Styles.Note.Left.Verbatim, 560, 110)
                )
            ),
            Kit.Well(
                Kit.Grid(
                    2,
                    6,
                    Fact(TextId.TeamScore, txtScore = Value()),
                    Fact(TextId.TeamActivity, txtHigh = Value()),
                    Fact(TextId.RequiredLevel, txtLevel = Value()),
                    Fact(TextId.TeamType, txtType = Value()),
                    Fact(TextId.Capacity, txtCrown = Value()),
                    Fact(new(TextId.Language, ":"), txtLanague = Value())
                )
            ),
            Kit.Picture("ui/well")
                .Sized(Kit.ContentWidth + 10, MembersHeight + 12)
                .With(Kit.Scroll(800, MembersHeight, members = Kit.Column(10)).Named("Members")),
            userInfo = new ItemUnionPlayer(null),
            Kit.Row(
                30,
                btnJoin = Kit.MainButton(TextId.Join, Join),
                btnEdit = Kit.Button(TextId.Edit, Edit, width: 300),
                btnLeave = Kit.Button(TextId.Leave, Leave, Tone.Rose, 300)
            )
        );
        Collider = new Button(HideOperate) { Sinks = true }
            .Named("Collider")
            .Sized(Stage.Size.X, Stage.Size.Y);
        trsOperate = Kit.Plaque(
                btnMakeCoLeader = Kit.Button(TextId.MakeCoLeader, MakeCoLeader, Tone.Mint, 440, 120),
                btnDemoteCoLeader = Kit.Button(TextId.DemoteCoLeader, DemoteCoLeader, Tone.Violet, 440, 120),
                Kit.Button(TextId.KickOut, KickOut, Tone.Rose, 440, 120)
            )
            .At(160, 0);
        popup.AddAll(Collider.Hidden(), trsOperate.Hidden());
        return popup;
    }

    static Caption Value() => Kit.Text("", Styles.Ink(34).Left.Verbatim with { Wrap = false }, 136, 54);

    static Row Fact(Words caption, Caption value) =>
        Kit.Row(8, Kit.Text(caption, Styles.Note.Right with { Size = 32, Wrap = false }, 248, 54), value);
}
