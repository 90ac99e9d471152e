/*
 * Builds the pop-up shown before a level from the level's look, its goals, the booster picker and,
 * where it applies, the streak strip. Layout reads the level field, so InitData has to run first,
 * and it leaves boosters and banner set for the code that refreshes them and for the start of the
 * match. A subclass can change the title or the extra tag alone, or replace Layout whole.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UIBattleReady
{
    /// <summary>
    /// Null until Layout has run, and in a subclass whose Layout makes no banner.
    /// </summary>
    VipBanner? banner;

    protected virtual string Title =>
        level.mode == MatchSceneMode.无尽关卡
            ? Utility.GetLanguage(TextId.Endless)
            : $"{Utility.GetLanguage(TextId.Level)} {DataMgr.data.curLevel}";

    protected override Node Layout()
    {
        var look = LevelLook.Of(level);
        Card(
                Title,
                Kit.Row(14, Tag(look.Difficulty, look.Tone), Extra()),
                new GoalWindow(look.View, level.levelData.targets),
                boosters = new(),
                Streak(),
                Kit.MainButton(TextId.Play, Play).Pulses()
            )
            .Toned(look.Tone);
        popup.Card.At(0, 20).Spacing = 24;
        popup.Card.Add(banner = new VipBanner(TextId.VipLevelBonus).Pinned(Anchor.Bottom, 0, -96));
        return popup;
    }

    protected static Image Tag(Words words, Tone tone) =>
        new Image(tone.Picture("fill")).Sized(400, 72).With(Kit.Text(words, Styles.Light(40, tone), 370, 64));

    /// <summary>What stands beside the difficulty: the multiplier of event rewards, which a tap explains.</summary>
    protected virtual Node? Extra()
    {
        // A power of 1 multiplies nothing and gets no tag, while 2 shows as X2.
        if (level.Power < 2)
            return null;
        // Narrow enough that the info stays clear of the pop-up's close button above its end. The words keep between
        // the picture and the info, which they would otherwise run into.
        var info = Kit.Disc(Glyph.Info, Tone.Sky, 52).At(140, 0);
        var tag = Kit.Area(
            340,
            96,
            Kit.Picture("items/double", 80).At(-130, 0).Pulses(),
            Kit.Line($"{Utility.GetLanguage(TextId.Rewards)} X{level.Power}", Styles.Ink(38), 190, 90).At(10, 0),
            info
        );
        // The position is read at the tap and not when the tag is built, so the bubble opens where
        // the info disc stands by then.
        return Kit.Tappable(tag, () => Add(new BattleTipsPanel(level.Power, info.WorldPosition))).Named("power");
    }

    Node? Streak() =>
        StreakBoosters.AreOpen && level.mode != MatchSceneMode.大师赛
            ? Kit.Tappable(
                    StreakBoosters
                        .Strip(DataMgr.data.streakCount)
                        .With(Kit.Disc(Glyph.Info, Tone.Sky, 56).At(-358, 56)),
                    () => UIManager.LoadPanel<UIStreakReward>(CanvasType.UITips)
                )
                .Named("winner")
            : null;
}
