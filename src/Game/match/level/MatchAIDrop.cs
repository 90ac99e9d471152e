using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Match;

/// <summary>How often a new piece takes the colour that completes a match where it lands.</summary>
sealed class MatchAIDrop
{
    const float HighestRatio = 0.3f;

    /// <summary>The chance, on every move whose number is a multiple of <see cref="匹配间隔"/>.</summary>
    public float 匹配比例;
    public int 匹配间隔 = 1;

    /// <summary>With this many moves left or fewer, the chance on every move is <see cref="剩余匹配比例"/>.</summary>
    public int 匹配剩余步数 = 10;
    public float 剩余匹配比例;

    public static MatchAIDrop Of(Class_LevelExc? row) =>
        row == null
            ? new()
            : new()
            {
                匹配比例 = (float)row.matchratio,
                匹配间隔 = (int)row.matchinterval,
                匹配剩余步数 = (int)row.remainstep,
                剩余匹配比例 = (float)row.remainstepratio,
            };

    public void Clamp() => (匹配间隔, 匹配比例) = (Math.Max(匹配间隔, 1), Math.Min(匹配比例, HighestRatio));
}
