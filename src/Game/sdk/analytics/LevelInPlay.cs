using LunarCouturier.Game.Match;
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Sdk;

/// <summary>What analytics reads of the running level.</summary>
/// <param name="Board">The number in the level's data.</param>
/// <param name="Moves">The moves that the level allows.</param>
/// <param name="Targets">The targets as the level's data sets them.</param>
sealed record LevelInPlay(MatchSceneMode Mode, int Board, int Moves, IReadOnlyList<Target> Targets)
{
    public IReadOnlyList<Target> TargetsLeft { get; init; } = [];
    public IReadOnlyList<ItemType> OpeningBoosters { get; init; } = [];
    public int MovesUsed { get; init; }
    public float SecondsPlayed { get; init; }
    public int Diamonds { get; init; }
    public int Gold { get; init; }

    /// <summary>The play statistics on one line.</summary>
    public string StatisticsText { get; init; } = "";
    public IEnumerable<KeyValuePair<string, object>> Statistics { get; init; } = [];

    public static LevelInPlay Read() =>
        MatchScene.This is not { levelNum: > 0 } scene
            ? new(MatchSceneMode.正常关卡, DataMgr.data.curLevel, 0, [])
            : new(scene.mode, scene.levelData.level, scene.levelData.moves, scene.levelData.targets)
            {
                TargetsLeft = scene.targets,
                OpeningBoosters = scene.beginTool.ConvertAll(booster => booster.itemType),
                MovesUsed = scene.actionData.useMoves,
                SecondsPlayed = scene.actionData.useTime,
                Diamonds = scene.rewTotalDiamond,
                Gold = scene.rewTotalGold,
                StatisticsText = scene.actionData.ToStringData(),
                Statistics = scene.actionData.ToDictionary(),
            };
}

/// <summary>A target that a failed level left unfinished.</summary>
sealed class ReminTarget(string id, int num)
{
    /// <summary>The name of its <see cref="ItemType"/>.</summary>
    public string id = id;
    public int num = num;
}
