/*
 * Lays out the offer in three forms: a price button alone, a video button beside a narrower price
 * button, or for a VIP a gift button alone. `OffersVideo` and `IsGift` decide between them.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UILevelContinue
{
    protected override Node Layout() =>
        Card(
            TextId.Continue,
            Kit.Text(TextId.OutOfMoves, Styles.Heading),
            Rosette(IsGift ? Balance.VideoMoves : Balance.BoughtMoves),
            GoalsLeft(),
            Kit.Gap(0),
            Kit.Row(
                20,
                OffersVideo ? VideoButton().Worth($"+{Balance.VideoMoves}") : null,
                IsGift
                    ? null
                    : Kit.PriceButton(ItemId.Diamonds, Price, Buy, OffersVideo ? 360 : 460)
                        .Worth($"+{Balance.BoughtMoves}")
            )
        );

    /// <summary>
    /// Both buttons run `Watch`, so gift and video end in the same `Watched` step.
    /// </summary>
    PillButton VideoButton() => IsGift ? Kit.MainButton(TextId.VipGift, Watch) : Kit.AdButton(TextId.Free, Watch, 360);
}
