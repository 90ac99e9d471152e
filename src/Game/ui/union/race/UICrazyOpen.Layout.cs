namespace LunarCouturier.Game;

partial class UICrazyOpen
{
    CountDown countDown = null!;

    protected override Node Layout()
    {
        var timer = Kit.Timer();
        countDown = timer.Attach(new CountDown(timer.Label));
        return Kit.Popup(
                TextId.CrazyBoosters,
                Close,
                Kit.Picture("contests/crazy-intro").Sized(760, 330).With(timer.Pinned(Anchor.Bottom, 0, 10)),
                Kit.Text(TextId.CrazyBoostersStarted, Styles.Body, Kit.ContentWidth, 150),
                Kit.Row(
                    10,
                    UIUnionRaceOpen.Step(Kit.ItemIcon(ItemId.Rocket, 110), TextId.UseABooster),
                    UIUnionRaceOpen.Step(Kit.Disc(Glyph.Plus, Tone.Mint, 110), TextId.CollectEnergy),
                    UIUnionRaceOpen.Step(Kit.Disc(Glyph.Next, Tone.Violet, 110), TextId.PromoteRanking),
                    UIUnionRaceOpen.Step(Kit.ItemIcon(ItemId.Diamonds, 120), TextId.TeamRewards)
                ),
                Kit.MainButton(TextId.Play, Play).Named("Play")
            )
            .Toned(Tone.Violet)
            .ClosesOnTap(Close);
    }
}
