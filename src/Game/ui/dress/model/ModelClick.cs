using LunarCouturier.Game.Player;

namespace LunarCouturier.Game.Ui;

/// <summary>Makes a tap on the main screen's heroine open the dress-up screen, once the story has come far enough.</summary>
sealed class ModelClick(Action toDress) : Behaviour
{
    const int FirstStoryStep = 7;

    protected override PointerEvent Listens => PointerEvent.Click;

    protected override void OnCreated() => Node.Hittable = true;

    protected override void OnPointer(Pointer pointer)
    {
        if (DataMgr.data.plotData.step >= FirstStoryStep)
            toDress();
    }
}
