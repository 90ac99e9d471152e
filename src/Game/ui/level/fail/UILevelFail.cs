using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Ui;

/// <summary>The sash that says the moves have run out, before the first offer of more.</summary>
sealed partial class UILevelFail : UIBase
{
    const float SlideSeconds = 0.35f;
    const float ReadSeconds = 1;

    public override void UIEventRegister()
    {
        LevelFlow.ClosePausePanels();
        Network.instance.IsPauseRequest = false;
        AudioMgr.Play(MusicAudio.任务失败);
        this.Sequence()
            .Append(sash.MoveYTo(40, SlideSeconds).Eased(Ease.OutBack))
            .Join(dimmer.FadeTo(1, SlideSeconds))
            .Rest(ReadSeconds)
            .Append(sash.MoveYTo(-Offstage, SlideSeconds).Eased(Ease.InBack))
            .Then(Close)
            .Then(LevelFlow.OfferMoves);
    }
}
