using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>A carousel of six looks, which always comes to rest with one of them in front.</summary>
sealed class TaskDragItem(params Sprite?[] pictures) : Carousel(pictures, 860, spacing: 300)
{
    protected override float Settle(float thrownTo) => thrownTo - (thrownTo - Pitch / 2) % Pitch;
}

/// <summary>Shows how a look is chosen by swiping.</summary>
sealed class UIGuideSelectDress : UIBase
{
    const int Looks = 6;

    protected override Node Layout()
    {
        var looks = suitExc.list.Values.Take(Looks).Select(suit => DressController.GetSuitSprite($"{suit.suit}"));
        var hand = Kit.Picture("ui/hand", 150).At(-140, -480);
        return Kit.Screen(
            Kit.Backdrop(),
            Kit.Rays(1400).At(0, 60).Faded(0.4f),
            Kit.Picture("heroine/stand").Sized(900, 260).At(0, -310),
            new TaskDragItem([.. looks]).Sized(1000, 900).At(0, 100),
            Kit.Plaque(Kit.Text(TextId.SwipeToChoose, Styles.Light(56))).At(0, 720),
            hand.Idling(new Clip("idle").Key("", Channel.X, (0, 0), (0.9f, 280), (1.8f, 0))),
            Kit.MainButton(TextId.Go, Close).Named("Btn").At(0, -760)
        );
    }
}
