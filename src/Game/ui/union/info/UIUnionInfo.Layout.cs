/*
 * Builds the card of one union: emblem and description, two columns of facts, the scrolling
 * members, the player's own row and the buttons, and a hidden pop-up of actions on a member. Facts
 * records its entries in factColumns while it builds a column. Once UIUnionInfo.UIUpdate has
 * filled in the values, FitFacts measures those entries and sets their widths.
 */
using LunarCouturier.Game.Stagecraft;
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
    /// <summary>
    /// Stays in place below the scrolling list; given no callback, it has no settings button.
    /// </summary>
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

    /// <summary>What the well gives its two columns of facts.</summary>
    const float FactsWidth = 790;

    /// <summary>
    /// Lies between the two columns, and FactGap between a caption and its value. The layout and
    /// the sum in FitFacts both use them, so that the widths add up to FactsWidth.
    /// </summary>
    const float FactSpacing = 12;
    const float FactGap = 8;

    /// <summary>
    /// Used both to draw the captions and to measure them, so that a measured width fits what is
    /// drawn.
    /// </summary>
    static readonly TextStyle FactCaption = Styles.Note.Right with { Size = 32, Wrap = false };

    /// <summary>
    /// One entry for each column, left then right. Facts adds to it, so Layout must run just once,
    /// or FitFacts would count the columns twice.
    /// </summary>
    readonly List<List<(Words Words, Caption Caption, Caption Value)>> factColumns = [];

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
                Kit.Row(
                        FactSpacing,
                        Facts(
                            Fact(TextId.TeamScore, txtScore = Value()),
                            Fact(TextId.RequiredLevel, txtLevel = Value()),
                            Fact(TextId.Capacity, txtCrown = Value())
                        ),
                        Facts(
                            Fact(TextId.TeamActivity, txtHigh = Value()),
                            Fact(TextId.TeamType, txtType = Value()),
                            Fact(new(TextId.Language, ":"), txtLanague = Value())
                        )
                    )
                    .Named("Facts")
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
        // As large as the stage, it takes a tap beside the pop-up of actions and closes it through
        // HideOperate.
        Collider = new Button(HideOperate) { Sinks = true }
            .Named("Collider")
            .Sized(Stage.Size.X, Stage.Size.Y);
        trsOperate = Kit.Plaque(
                btnMakeCoLeader = Kit.Button(TextId.MakeCoLeader, MakeCoLeader, Tone.Mint, 440, 120),
                btnDemoteCoLeader = Kit.Button(TextId.DemoteCoLeader, DemoteCoLeader, Tone.Violet, 440, 120),
                Kit.Button(TextId.KickOut, KickOut, Tone.Rose, 440, 120)
            )
            .At(160, 0);
        // Both start hidden; Operate shows them together and HideOperate hides them together.
        popup.AddAll(Collider.Hidden(), trsOperate.Hidden());
        return popup;
    }

    /// <summary>
    /// The width of 136 lasts until FitFacts sets one from the text.
    /// </summary>
    static Caption Value() => Kit.Text("", Styles.Ink(34).Left.Verbatim with { Wrap = false }, 136, 54);

    Column Facts(params (Words Words, Caption Caption, Caption Value)[] facts)
    {
        factColumns.Add([.. facts]);
        return Kit.Column(6, [.. facts.Select(fact => Kit.Row(FactGap, fact.Caption, fact.Value))]);
    }

    /// <summary>
    /// The words go along with their caption because FitFacts measures them in the caption's style.
    /// </summary>
    static (Words, Caption, Caption) Fact(Words words, Caption value) =>
        (words, Kit.Text(words, FactCaption, 248, 54), value);

    /// <summary>
    /// In each column the captions end on one line, as far in as the longest of them needs in the player's language,
    /// and the values begin beside it. What room is left the two columns' values share.
    /// </summary>
    void FitFacts()
    {
        var captions = factColumns
            .Select(column => column.Max(fact => Kit.SmallestWidth(fact.Words, FactCaption)) + 2)
            .ToList();
        var values = factColumns
            .Select(column => column.Max(fact => Kit.SmallestWidth(fact.Value.Text, fact.Value.Style)) + 2)
            .ToList();
        // Of 790, the gaps take 12 and twice 8, which leaves 762. With captions of 200 and 180 and
        // values of 100 and 120, 162 is left over, so each column of values gains 81 and the whole
        // fills 790 again. Texts that need more than 762 make spare negative, and the values give
        // up the width.
        var spare = (FactsWidth - FactSpacing - FactGap * 2 - captions.Sum() - values.Sum()) / 2;
        foreach (var (index, column) in factColumns.Index())
        {
            foreach (var (_, caption, value) in column)
                (caption.Width, value.Width) = (captions[index], values[index] + spare);
        }
    }
}
