namespace LunarCouturier.Game;

partial class UIBattleReady
{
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
                Kit.Row(14, Kit.Badge(look.Difficulty, look.Tone).Set(it => it.Label.MaxWidth = 420), Extra()),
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

    /// <summary>What stands beside the difficulty: the multiplier of event rewards, which a tap explains.</summary>
    protected virtual Node? Extra()
    {
        if (level.Power < 2)
            return null;
        var tag = Kit.Row(
            6,
            Kit.Picture("items/double", 76).Pulses(),
            Kit.Word($"{Utility.GetLanguage(TextId.Rewards)} X{level.Power}", Styles.Ink(40), 250),
            Kit.Disc(Glyph.Info, Tone.Sky, 56)
        );
        tag.MinSize = new(0, 96);
        return Kit.Tappable(tag, () => Add(new BattleTipsPanel(level.Power, tag.WorldPosition))).Named("power");
    }

    Node? Streak() =>
        StreakBoosters.AreOpen && level.mode != MatchSceneMode.大师赛
            ? Kit.Tappable(
                    StreakBoosters.Strip(DataMgr.data.streakCount).With(Kit.Disc(Glyph.Info, Tone.Sky, 56).At(-358, 56)),
                    () => UIManager.LoadPanel<UIStreakReward>(CanvasType.UITips)
                )
                .Named("winner")
            : null;
}

