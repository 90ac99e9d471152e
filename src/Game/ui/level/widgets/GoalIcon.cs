using LunarCouturier.Game.Match;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>One goal of a level, on a doily, with how much of it is still wanted.</summary>
sealed class GoalIcon : Node
{
    const float Side = 170;

    public GoalIcon(Target goal)
    {
        Size = new(Side);
        Doily = Add(Kit.Picture("level/doily", Side));
        Piece = Add(new Image(MatchScene.This.GetTargetSprite(goal)).Sized(112).At(0, 4));
        if (goal.isCountUp)
            return;
        Count = Add<Node>(goal.Count > 0 ? Kit.CountBadge($"{goal.Count}", 44).At(84, -84) : Kit.Tick().At(36, -52));
    }

    public Image Doily { get; }
    public Image Piece { get; }
    public Node? Count { get; }

    /// <summary>Goals side by side that pop in one after another.</summary>
    public static Row RowOf(IEnumerable<Target> goals) =>
        Kit.Row(2, [.. goals.Select((goal, place) => new GoalIcon(goal).PopsIn(0.2f + place * 0.08f))]);
}
