/*
 * Hands itself to MatchScene.WaitIn when built, then on start opens the save and loads its current
 * level in normal mode, with base rewards from the level table.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Match;

/// <summary>Goes straight into the level that the save has reached, without signing in.</summary>
[Scene(nameof(MatchScene))]
sealed class LevelScene : ShellScene
{
    public LevelScene() => MatchScene.WaitIn(this);

    protected override void OnStarted()
    {
        SigninGame.OpenRecord();
        var level = DataMgr.data.curLevel;
        // A level with no row in the table still loads, on the rewards of a blank row.
        var row = LevelExc.list.GetValueOrDefault(level) ?? new();
        MatchScene.This.OnLoadLevelByJson(
            level,
            MatchSceneMode.正常关卡,
            baseRewDiamond: (int)row.diamond,
            baseRewGold: (int)row.gold
        );
    }
}
