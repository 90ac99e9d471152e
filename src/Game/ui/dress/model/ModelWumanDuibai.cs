/*
 * Shows a second model of the heroine in a round window next to a speech bubble. The model copies
 * the main screen's heroine when the node is enabled, and dresses itself from the saved data when
 * the node starts. The owner calls SetInfo with a task's id to fade in the words.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>The heroine in a medallion beside a bubble, saying what she thinks of a finished dress task.</summary>
sealed class ModelWumanDuibai : Node
{
    const float FadeTime = 0.5f;
    const float Medallion = 270;

    /// <summary>
    /// Lowered by 405 in a clipping window 270 high, so just a part of her shows.
    /// </summary>
    public readonly UIModel model = new UIModel().Scaled(0.8f).At(0, -405);
    public readonly Caption nr = Kit.Text("", Styles.Ink(42).Left, 620, 190).Faded(0);

    public ModelWumanDuibai()
    {
        Size = new(1000, Medallion);
        // A radius of half the side, 135 of 270, makes the square window a circle.
        var window = new Box(Palette.Moonlight) { Clips = true, CornerRadius = Medallion / 2 };
        AddAll(
            Kit.Picture("ui/bubble").Sized(860, 240).At(70, 0).With(nr.At(80, 4)),
            new Node(window.Sized(Medallion).With(model), Kit.Picture("heroine/ring", Medallion + 20)).At(-355, 0)
        );
    }

    public void SetInfo(int taskId)
    {
        nr.Text = Utility.GetLanguage((int)TaskExc.list[taskId].soliloquy);
        nr.FadeTo(1, FadeTime);
    }

    protected override void OnEnabled()
    {
        // Without a main screen or its heroine, the model keeps the look it has.
        if (MainScreen.Current?.model is { } heroine)
            model.PasteValue(heroine.CopySkeletonList());
    }

    protected override void OnStarted() => model.ReadDataInfo();
}
