using LunarCouturier.Game.Player;
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

/// <summary>How the pass works, in three pictures. Closed during the guide, it hands back to the guide.</summary>
sealed class UIFashionPassIllustrate : UIBase
{
    /// <summary>A tap anywhere closes the page, on the card as beside it, as its last line says.</summary>
    protected override Node Layout()
    {
        var page = Kit.Column(
            24,
            Kit.Row(
                16,
                Step("lottery/help-beat", TextId.BeatLevels),
                Step("lottery/help-keys", TextId.CollectKeys),
                Step("lottery/help-unlock", TextId.UnlockRewards)
            ),
            Kit.Text(TextId.FashionPassIntro, Styles.Body, Kit.ContentWidth, 150),
            Kit.Text(TextId.TapToClose, Styles.Note, Kit.ContentWidth, 60)
        );
        var popup = Kit.Popup(TextId.FashionPass, Leave, Kit.Tappable(page, Leave).Named("HelpPage")).Toned(Tone.Amber);
        popup.Dimmer.Clicked += Leave;
        return popup;
    }

    static Column Step(string picture, int caption) =>
        Kit.Column(8, Kit.Tile(220, 220, Kit.Picture(picture, 190)), Kit.Text(caption, Styles.Ink(36), 230, 96));

    void Leave()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        if (!DataMgr.data.isFinishPassGuide)
            UIManager.LoadPanel(UIPanelType.UIFashionPassGuide, CanvasType.UITips);
        Close();
    }
}
