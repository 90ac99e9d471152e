using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A level's goals before a view of the town, whose weather tells how hard the level is.</summary>
sealed class GoalWindow : Image
{
    public GoalWindow(string view, IEnumerable<Target> goals)
        : base(Art.Get("level/scene-" + view)) =>
        AddAll(
            Kit.Sparkles(680, 240),
            Kit.Text(TextId.Goal, Styles.Light(50), 400, 70).At(0, 96),
            GoalIcon.RowOf(goals).At(0, -36)
        );
}
