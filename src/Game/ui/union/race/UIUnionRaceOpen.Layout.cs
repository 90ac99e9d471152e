namespace LunarCouturier.Game;

partial class UIUnionRaceOpen
{
    protected override Node Layout() =>
        Kit.Popup(
                TextId.TeamBattle,
                Close,
                Kit.Picture("contests/race-intro").Sized(760, 330),
                Kit.Text(TextId.TeamBattleStarted, Styles.Body, Kit.ContentWidth, 150),
                Kit.Row(
                    6,
                    Step(Kit.Stars(1, 1, 110), TextId.LevelPassed),
                    Step(Kit.Disc(Glyph.Plus, Tone.Mint, 110), TextId.TeamBattleCollectEnergy),
                    Step(Kit.Disc(Glyph.Next, Tone.Violet, 110), TextId.PromoteRanking),
                    Step(Kit.ItemIcon(ItemId.Diamonds, 120), TextId.TeamRewards)
                ),
                Kit.MainButton(TextId.Play, Play).Named("Play")
            )
            .ClosesOnTap(Close);

    public static Column Step(Node picture, int text, float width = 160) =>
        Kit.Well(
                Kit.Area(130, 120, picture.Pinned(Anchor.Center, 0, 0)),
                Kit.Text(text, Styles.Ink(30) with { MinSize = 24 }, width, 84)
            )
            .Set(well => well.MinSize = new(width + 14, 0));
}
