namespace LunarCouturier.Game;

partial class UIUnionRaceOpen
{
    protected override Node Layout() =>
        Kit.Popup(
                TextId.TeamBattle,
                Close,
                Kit.Hero(RacePicture(260), 300),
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

    /// <summary>The race's own picture, as the main screen shows it.</summary>
    static Node RacePicture(float side) =>
        ABManager.FindPicture($"Assets/Image/MainIcon/{nameof(UIMain.公会竞赛)}") is { } picture
            ? new Image(picture).Sized(side)
            : Kit.Disc(Glyph.Next, Tone.Rose, side);

    static Column Step(Node picture, int text) =>
        Kit.Well(
                Kit.Area(130, 120, picture.Pinned(Anchor.Center, 0, 0)),
                Kit.Text(text, Styles.Ink(30) with { MinSize = 24 }, 172, 84)
            )
            .Set(well => well.MinSize = new(180, 0));
}
