namespace LunarCouturier.Game;

partial class UILevelContinue
{
    protected override Node Layout() =>
        Card(
            TextId.Continue,
            Kit.Text(TextId.OutOfMoves, Styles.Heading),
            Rosette(IsGift ? Tuning.VideoMoves : Tuning.BoughtMoves),
            GoalsLeft(),
            Kit.Gap(0),
            Kit.Row(
                20,
                OffersVideo ? Worth(Tuning.VideoMoves, VideoButton()) : null,
                IsGift ? null : Worth(Tuning.BoughtMoves, Kit.PriceButton(ItemId.Diamonds, Price, Buy, OffersVideo ? 360 : 460))
            )
        );

    PillButton VideoButton() => IsGift ? Kit.MainButton(TextId.VipGift, Watch) : Kit.AdButton(TextId.Free, Watch, 360);

    static PillButton Worth(int moves, PillButton button) => button.With(Kit.Badge($"+{moves}").Pinned(Anchor.TopRight, -50, -6));
}
