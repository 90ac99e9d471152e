using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>Covers the start of an early level with a lesson: a special piece, and the match that makes it.</summary>
sealed partial class UIToLevelLoad : UIBase
{
    const int FirstPicture = 11;

    public static readonly int[] Lessons =
    [
        TextId.LoadingRainbowBall,
        TextId.LoadingRocket,
        TextId.LoadingBomb,
        TextId.LoadingSpiral,
        TextId.LoadingMegaBomb,
        TextId.LoadingSpiralCombo,
    ];

    public override void UIRegister()
    {
        base.UIRegister();
        Teach(Stage.Whimsy.Range(0, Lessons.Length));
    }

    public void Teach(int lesson)
    {
        picture.Sprite = ABManager.LoadResource<Sprite>($"Image/ToLevelLoad/{FirstPicture + lesson}");
        caption.Title.Words = Lessons[lesson];
    }
}
