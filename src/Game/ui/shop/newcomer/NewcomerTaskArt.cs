using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The pictures of the newcomer week: one for each day's check-in and one for each kind of task.</summary>
static class NewcomerTaskArt
{
    /// <summary>The kinds of task that have a picture of their own; the dress-ups show the dressing table.</summary>
    static readonly HashSet<int> Drawn = [1, 2, 3, 4, 8, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22];

    public static Sprite? Of(int kind) =>
        Art.Get(
            Drawn.Contains(kind) ? $"newcomer/task-{kind}"
            : kind is 9 or 23 ? "main/dress"
            : "items/gift"
        );

    public static Sprite? OfDay(int day) => Art.Get($"newcomer/day-{day}");
}
