using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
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
            (Kit.Stars(1, 1, 110), TextId.LevelPassed),
            (Kit.Picture("contests/step-energy", 116), TextId.TeamBattleCollectEnergy),
            (Kit.Picture("contests/step-climb", 116), TextId.PromoteRanking),
            (Kit.ItemIcon(ItemId.Diamonds, 120), TextId.TeamRewards)
        );

    /// <summary>What the introductions of the team competitions share: a picture, a word, the steps and a way in.</summary>
    public static Popup Introduction(
        int title,
        Node picture,
        Node words,
        Node play,
        Action close,
        params ReadOnlySpan<(Node Picture, int Text)> steps
    ) => Kit.Popup(title, close, picture, words, Steps(steps), play).ClosesOnTap(close);

    /// <summary>
    /// Three steps stand side by side, each its picture over its words. Four side by side would leave each too narrow
    /// for a long word, such as the French "Récompenses", so four stand two by two, their words beside their pictures.
    /// </summary>
    static Node Steps(ReadOnlySpan<(Node Picture, int Text)> steps)
    {
        List<Node> laid = [];
        foreach (var (picture, text) in steps)
            laid.Add(steps.Length > 3 ? WideStep(picture, text) : Step(picture, text));
        return steps.Length > 3 ? Kit.Grid(2, StepSpacing, [.. laid]) : Kit.Row(StepSpacing, [.. laid]);
    }

    const float StepSpacing = 10;

    static Column Step(Node picture, int text) =>
        Kit.Well(Kit.Area(130, 120, picture.Pinned(Anchor.Center, 0, 0)), Kit.Text(text, Styles.Ink(34), 220, 112))
            .Set(well => well.MinSize = new(234, 0));

    static Image WideStep(Node picture, int text) =>
        Kit.Tile(
            436,
            140,
            Kit.Area(130, 130, picture.Pinned(Anchor.Center, 0, 0)).Docked(Anchor.Left, 10, 0),
            Kit.Text(text, Styles.Ink(34), 276, 120).Docked(Anchor.Left, 146, 0)
        );
}
