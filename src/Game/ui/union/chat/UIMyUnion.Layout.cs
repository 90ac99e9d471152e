/*
 * Builds the team page: a header with emblem and name, the scrolling chat, a bottom row of buttons
 * and a hidden writing overlay. Widgets that change later are kept in fields, which the other half
 * of the class fills and toggles. Text reaches Send by two ways, the field's own submit and the
 * button beneath it, while cancelling or tapping the dimmer only closes the overlay.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIMyUnion
{
    Image imgUnionIcon = null!;
    Caption guildNameText = null!;
    ScrollView chatView = null!;
    Column chat = null!;
    /// <summary>
    /// Shares one spot with btnCd; ShowRequestButton shows exactly one of the two.
    /// </summary>
    PillButton btnRequest = null!;
    /// <summary>
    /// The waiting face of the request button: a disabled copy with the time left above it.
    /// </summary>
    Node btnCd = null!;
    TimerTag txtCd = null!;
    /// <summary>
    /// Covers the page while she writes; OpenKeyboard shows it and CloseKeyboard hides it.
    /// </summary>
    Node writer = null!;
    TextField input = null!;

    protected override Node Layout()
    {
        chat = Kit.Column(18);
        // Keeps the column as wide as a full row even when it is empty or holds only short
        // entries.
        chat.MinSize = new(ChatRow.RowWidth, 0);
        input = Kit.TextField(900, 120).Named("ChatField");
        input.Limit = 200;
        input.Placeholder = Utility.GetLanguage(TextId.Message);
        input.Submitted += Send;
        input.Cancelled += CloseKeyboard;
        return UnionScreens.Page(
            TextId.MyTeam,
            Kit.Tile(
                    1020,
                    200,
                    imgUnionIcon = UnionScreens.Emblem(1, 150).At(-400, 0),
                    guildNameText = Kit.Text("", Styles.Heading.Left.Verbatim with { Wrap = false }, 460, 80)
                        .At(-60, 0),
                    Kit.Button(TextId.TeamInfo, OpenInfo, width: 300, height: 120).Named("TeamInfo").At(320, 0)
                )
                .Docked(Anchor.Top, 0, -20),
            Kit.Tile(1040, 1090)
                .Docked(Anchor.Top, 0, -236)
                .With(chatView = Kit.Scroll(1030, 1070, chat).Named("Chat")),
            Kit.Row(
                    40,
                    Kit.Button(TextId.Message, OpenKeyboard, width: 400).Named("Message"),
                    Kit.Area(
                        400,
                        142,
                        btnRequest = Kit.MainButton(TextId.Request, AskForLives, 400),
                        btnCd = Kit.Area(
                                400,
                                142,
                                Kit.Button(TextId.Request, null, Tone.Violet, 400).Set(b => b.Interactable = false),
                                txtCd = Kit.Timer().At(0, 86)
                            )
                            .Hidden()
                    )
                )
                .Docked(Anchor.Bottom, 0, 20),
            writer = Kit.Area(
                    1080,
                    1400,
                    Kit.Dimmer(CloseKeyboard, 0.5f),
                    Kit.Plaque(input, Kit.MainButton(TextId.Message, () => Send(input.Text), 360).Named("Send"))
                        .At(0, -200)
                )
                .Hidden()
        );
    }
}
