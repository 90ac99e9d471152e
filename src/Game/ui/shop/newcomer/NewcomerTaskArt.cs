namespace LunarCouturier.Game;

/// <summary>The picture of a newcomer task, by the counter that it watches.</summary>
static class NewcomerTaskArt
{
    static readonly Dictionary<int, string> Pictures = new()
    {
        [1] = "level/trophy",
        [2] = "items/brush",
        [3] = "main/task-chapter",
        [4] = "items/bomb",
        [8] = "items/wand",
        [9] = "main/dress",
        [10] = "items/rainbow-ball",
        [11] = "items/iron",
        [12] = "items/diamond",
        [13] = "items/spiral",
        [14] = "items/windmill",
        [15] = "main/rosette",
        [16] = "items/rocket",
        [17] = "main/card-a",
        [18] = "items/timed-spiral",
        [19] = "items/life",
        [20] = "items/timed-rainbow-ball",
        [21] = "items/crown",
        [22] = "items/double",
    };

    public static string Of(int kind) => Pictures.GetValueOrDefault(kind, "items/gift");
}
