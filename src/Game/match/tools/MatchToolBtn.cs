/*
 * Draws a round button for one tool and decides what a tap on it does. The constructor leaves the
 * count empty and the lock hidden, so Refresh has to run before the button tells the truth, and
 * again when the stock or level changes. A tap opens the scene's uiMatchTool if the tool can be
 * used; otherwise ToolWanted goes out with Refresh as its callback.
 */
using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>One tool on the bar, with its stock. A tap takes it in hand, or offers more when there is none.</summary>
sealed class MatchToolBtn : Button
{
    const float Side = 176;

    public readonly MatchFunTool funTool;

    readonly ToolInfo info;
    readonly Image imgTool;
    readonly Image imgLock;
    readonly Label txtCount;

    public MatchToolBtn(MatchFunTool funTool)
    {
        (this.funTool, info) = (funTool, ToolInfo.Of(funTool));
        (Name, Size) = (funTool.ToString(), new(Side));
        AddAll(
            new Image(Tone.Violet.Picture("round")).Sized(Side),
            Kit.Glow(190, Palette.Moonlight.WithAlpha(0.55f)),
            imgTool = Kit.ItemIcon(info.Prop.Id, 128).Named("tool").At(0, 4),
            imgLock = Kit.Lock(96).Named("lock").At(0, 4).Hidden(),
            new Image(Tone.Rose.Picture("round"))
                .Sized(78)
                .At(60, -56)
                .With(txtCount = Kit.Text("", Styles.Light(38, Tone.Rose) with { Wrap = false }, 70, 60).At(0, 2))
        );
        Clicked += OnClick;
    }

    static MatchScene Scene => MatchScene.This;

    /// <summary>
    /// Outside the mode 正常关卡 no tool is locked, whatever the level number.
    /// </summary>
    bool IsLocked => Scene.mode == MatchSceneMode.正常关卡 && Scene.levelNum < info.UnlockLevel;

    /// <summary>The player has tapped a tool that she has none of; the action shows her stock anew.</summary>
    public static event Action<MatchFunTool, Action>? ToolWanted;

    public void Refresh()
    {
        if (!DataMgr.HasRecord)
            return;
        (imgLock.Active, imgTool.Active) = (IsLocked, !IsLocked);
        // A stock of 3 shows "3"; a stock of 0 shows the plus sign.
        txtCount.Text = info.Prop.Stock is not 0 and var stock ? $"{stock}" : "＋";
    }

    void OnClick()
    {
        AudioMgr.Play(MusicAudio.通用按钮音效);
        // The sound has already played, so a tap that is ignored here is still heard. Running
        // actions and an open tool panel both block it.
        if (Scene.ActionCount > 0 || !DataMgr.HasRecord || IsLocked || Scene.uiMatchTool.Active)
            return;
        if (DataMgr.MatchUseFunTool(funTool, needUpdate: false))
            Scene.uiMatchTool.Open(this);
        else
            ToolWanted?.Invoke(funTool, Refresh);
    }
}
