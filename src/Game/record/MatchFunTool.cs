namespace LunarCouturier.Game.Record;

/// <summary>The tools that a player can use during a level.</summary>
enum MatchFunTool
{
    单个消除, // clears one cell
    水平消除, // clears a row
    垂直消除, // clears a column
    随机重排, // reshuffles
}
