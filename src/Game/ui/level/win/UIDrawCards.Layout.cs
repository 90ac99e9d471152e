/*
 * Lays the cards in a grid inside a pop-up, with the big prize repeated above them. Layout reads
 * cards, so they must be dealt before it, and it must run before the shuffle, since the big prize
 * is sure to be at cards[0] only in the order of the deal. The table ignores input until the
 * shuffle has ended.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIDrawCards
{
    const int Columns = 3;

    Popup popup;
    Node table;

    protected override Node Layout() =>
        popup = Kit.Popup(
                TextId.LuckyCard,
                Finish,
                Kit.Plaque(
                    Kit.Row(
                        30,
                        Kit.Text(TextId.BigReward, Styles.Light(58) with { Color = Palette.Gold }, 380, 140),
                        Kit.Area(
                            190,
                            170,
                            Kit.Rays(260),
                            Kit.Item(cards[0].Prize.rewardID, cards[0].Prize.rewardNum).Pulses()
                        )
                    )
                ),
                table = Kit.Area(Kit.ContentWidth, 630, [.. cards.Select(Laid)]).Set(it => it.IgnoresInput = true),
                Kit.Button(TextId.Continue, Finish, Tone.Violet, 420, 120)
            )
            .Toned(Tone.Violet)
            .With(Kit.Purse(new Diamond()));

    /// <summary>
    /// The remainder gives the column and the whole division the row: place 0 lies at (-246, 160)
    /// and place 4 at (0, -160).
    /// </summary>
    static Vector2 PlaceOf(int place) => new((place % Columns - 1) * 246, 160 - place / Columns * 320);

    static ItemDrawCard Laid(ItemDrawCard card, int place) =>
        card.Set(it => it.Position = PlaceOf(place)).PopsIn(0.15f + place * 0.06f);

    /// <summary>
    /// The first card is free, the second free for a video, and the others cost diamonds. The video's sign rides on the
    /// tag's top edge, which leaves the whole tag to words as long as "Бесплатно".
    /// </summary>
    static Node PriceTag(int taken)
    {
        var tag = Kit.Picture("ui/capsule").Sized(208, 66);
        // The count of cards already taken sets the price of the next: 0 and 1 read as free, 2 and
        // up show the diamond price.
        var words = Kit.Word(taken < 2 ? TextId.Free : $"{Balance.LuckyCardPrice}", Styles.Count, 188);
        return taken switch
        {
            0 => tag.With(words),
            1 => tag.With(words, Kit.Picture("ui/video", 44).Pinned(Anchor.Top)),
            _ => tag.With(Kit.Row(6, Kit.ItemIcon(ItemId.Diamonds, 52), words.Set(price => price.MaxWidth = 142))),
        };
    }
}
