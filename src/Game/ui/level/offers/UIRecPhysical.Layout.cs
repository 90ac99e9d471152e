/*
 * Builds the lives panel once and leaves its changing parts in fields for UIUpdate to fill: the
 * large number, the small hearts, the timer, the video caption and the gift badge. Its buttons
 * offer three ways to more lives, through Watch, Refill and the inbox of gifts.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIRecPhysical
{
    /// <summary>
    /// One heart for each life of a full stock, in order, so a heart's index can be compared with
    /// the lives held.
    /// </summary>
    readonly Image[] hearts =
    [
        .. Enumerable.Range(0, DataMgr.FullStamina).Select(_ => Kit.ItemIcon(ItemId.Stamina, 84)),
    ];

    Label count;
    TimerTag timer;
    PillButton video;
    Badge giftCount;

    /// <summary>
    /// The refill button has no text of its own: its word, icon and price form a row laid over it.
    /// The gift badge is a child of the inbox button, pinned to its top right corner.
    /// </summary>
    protected override Node Layout() =>
        Card(
                TextId.MoreLives,
                Kit.Hero(
                    Kit.Picture("level/winged-heart")
                        .With(count = Kit.Text("", Styles.Light(130, Tone.Crimson), 200, 160).At(0, 2)),
                    290
                ),
                Kit.Well(
                    Kit.Row(14, hearts),
                    Kit.Row(20, Kit.Text(TextId.TimeToNextLife, Styles.Ink(38), 360, 90), timer = Kit.Timer())
                ),
                video = Kit.AdButton("", Watch, 620, 132).Named("video"),
                Kit.MainButton("", Refill, 620)
                    .With(
                        Kit.Row(
                                12,
                                Kit.Word(TextId.Refill, Styles.Light(58, Tone.Mint), 300),
                                Kit.ItemIcon(ItemId.Diamonds, 80),
                                Kit.Word($"{Balance.RefillPrice}", Styles.Light(58, Tone.Mint))
                            )
                            .At(0, 8)
                    ),
                Kit.GlyphButton(
                        TextId.FreeLives,
                        Glyph.Mail,
                        () => UIManager.LoadPanel<UIFressPhysical>(CanvasType.UITips),
                        Tone.Violet,
                        620,
                        120
                    )
                    .With(giftCount = Kit.Badge("").Pinned(Anchor.TopRight, -36, -10))
            )
            .With(Kit.Purse(new Physical { OffersMore = false }, new Diamond()));
}
