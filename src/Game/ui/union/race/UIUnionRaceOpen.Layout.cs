using LunarCouturier.Game.App;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIUnionRaceOpen
{
    protected override Node Layout() =>
        Introduction(
            TextId.TeamBattle,
            Kit.Picture("contests/race-intro").Sized(760, 330),
            Kit.Text(TextId.TeamBattleStarted, Styles.Body, Kit.ContentWidth, 150),
            Kit.MainButton(TextId.Play, Play).Named("Play"),
            Close,
            Step(Kit.Stars(1, 1, 110), TextId.LevelPassed),
            Step(Kit.Picture("contests/step-energy", 116), TextId.TeamBattleCollectEnergy),
            Step(Kit.Picture("contests/step-climb", 116), TextId.PromoteRanking),
            Step(Kit.ItemIcon(ItemId.Diamonds, 120), TextId.TeamRewards)
        );

    /// <summary>What the introductions of the team competitions share: a picture, a word, the steps and a way in.</summary>
    public static Popup Introduction(
        int title,
        Node picture,
        Node words,
        Node play,
        Action close,
        params ReadOnlySpan<Node?> steps
    ) => Kit.Popup(title, close, picture, words, Kit.Row(6, steps), play).ClosesOnTap(close);

    public static Column Step(Node picture, int text, float width = 176) =>
        Kit.Well(Kit.Area(130, 120, picture.Pinned(Anchor.Center, 0, 0)), Kit.Text(text, Styles.Ink(34), width, 112))
            .Set(well => well.MinSize = new(width + 14, 0));
}
