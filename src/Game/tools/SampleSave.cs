using LunarCouturier.Game.Match;
using LunarCouturier.Game.Net;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Tools;

/// <summary>Makes the save of someone who has played up to a level, for trying the game from there.</summary>
public static partial class SampleSave
{
    const int LevelsPerDay = 15;
    const int SecondsPerLevel = 150;
    const int FirstUnionLevel = 21;

    /// <summary>The first dress task after the makeover.</summary>
    const int FirstChapterTask = 9;

    /// <summary>The highest level there is.</summary>
    public static int LastLevel => LevelExc.list.Count;

    /// <summary>
    /// Writes the save into the data folder of a stage on which the game has not started. The story stands where a
    /// player at the level would be, or is over, which leaves the main screen quiet.
    /// </summary>
    /// <exception cref="IOException">The folder holds a save already, or cannot be written.</exception>
    public static void Write(Stage stage, int level, SavedStory story)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LastLevel);
        GameApp.Stage = stage;
        var path = InformationManager.SavePath;
        if (File.Exists(path) || File.Exists(InformationManager.BackupOf(path)))
            throw new IOException($"{stage.Host.DataFolder} holds a save already.");

        SigninGame.CreatePlayerData();
        DataMgr.UpgradeData();
        PlayUpTo(DataMgr.data, level);
        if (story == SavedStory.Over)
            FinishStory(DataMgr.data.plotData);
        Tool.SerializeObjectToFile(path, DataMgr.data, Settings.Save.Key);
        DataMgr.data = null!;
    }

    static void PlayUpTo(PlayerData player, int level)
    {
        player.curLevel = level;
        AddHistory(player, level - 1);
        PlayStoryUpTo(player.plotData, level);
        SeeOffers(player);
        AddEarnings(player, level);
        AddBoosters(player, level);
        AddWardrobe(player, level);
        AddGuides(player, level);
    }

    static void AddHistory(PlayerData player, int won)
    {
        player.FirstEnterLevel = won;
        player.FirstChangeName = won >= FirstUnionLevel;
        player.streakCount = won >= GameInfo.StreakWinnerOpen ? 1 : 0;
        player.totalDispelTime = won * SecondsPerLevel;
        player.totalTime = player.totalDispelTime * 3 / 2;
        player.s_Time = player.localTime - won / LevelsPerDay * TimeSpan.SecondsPerDay;
        player.marks[MarksType.达到正常关卡] = won == 0 ? 0 : won + 1;
    }

    /// <summary>
    /// The prologue is played with the first level; after it every chapter whose card asks for a lower level is done,
    /// and the next one waits, with the dress tasks that lead to it. The interview, which has no card, comes with the
    /// chapter after it.
    /// </summary>
    static void PlayStoryUpTo(PoltData story, int level)
    {
        if (level == 1)
            return;
        var next = Enumerable.Range(1, DataMgr.LastStoryStep - 1).FirstOrDefault(step => CardLevel(step) >= level);
        if (next == 0)
        {
            FinishStory(story);
            return;
        }
        (story.ep, story.enumPoly, story.step, story.isOver) = (EPolt.第二幕, EnumPoly.切换分段剧情, next, false);
        story.dressTask = next switch
        {
            1 => FirstChapterTask,
            <= 5 => PoltManager.FirstTaskOf(next)!.Value,
            _ => TaskExc.list.Count + 1,
        };
    }

    static double CardLevel(int step) =>
        PlotTask.list.TryGetValue(step, out var card) ? card.Level : CardLevel(step + 1);

    static void FinishStory(PoltData story) =>
        (story.ep, story.step, story.dressTask, story.isOver) = (
            EPolt.第二幕,
            DataMgr.LastStoryStep,
            TaskExc.list.Count + 1,
            true
        );

    /// <summary>The offers that greet a player have had their turn for the day.</summary>
    static void SeeOffers(PlayerData player)
    {
        player.isNewcomerOpened = player.isNoTipsVip = player.isNotipsFirstRecharge = true;
        player.downloadNewGameDayTipsCount = 3;
    }

    /// <summary>Half of what the levels paid; the rest has been spent.</summary>
    static void AddEarnings(PlayerData player, int level)
    {
        var won = LevelExc.list.Values.Where(row => row.level < level).ToList();
        player.coin = (long)won.Sum(row => row.gold) / 2;
        player.diamonds = (long)won.Sum(row => row.diamond) / 2;
    }

    static void AddGuides(PlayerData player, int level)
    {
        foreach (var passed in Tutorials.ByLevel.Keys.Concat(Introductions.ByLevel.Keys).Where(at => at < level))
            player.lastGuide[passed] = true;
    }

    /// <summary>A few of each tool and opening booster that the player has been introduced to.</summary>
    static void AddBoosters(PlayerData player, int level)
    {
        player.beginHuojian = player.beginZhaDan = player.beginShengShi = StockSince(6);
        player.matchFunToolSingle = StockSince(8);
        player.matchFunToolHori = StockSince(14);
        player.matchFunToolVect = StockSince(17);
        player.matchFunToolReset = StockSince(19);
        player.addStepProp = StockSince(24);

        int StockSince(int introduction) => level > introduction ? 3 : 0;
    }
}

/// <summary>How far the story of a made save has gone.</summary>
public enum SavedStory
{
    /// <summary>As far as a player who has reached the save's level has played it.</summary>
    AtLevel,

    /// <summary>To its end, so that the main screen offers no chapter.</summary>
    Over,
}
