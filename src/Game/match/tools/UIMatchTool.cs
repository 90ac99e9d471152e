using LunarCouturier.Game.Player;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

/// <summary>
/// Dims the level while a tool is in hand. It borrows the tool's button and the board, so that those stay bright, and
/// takes the press that aims the tool.
/// </summary>
sealed partial class UIMatchTool : Node, IUpdate
{
    /// <summary>The chosen tool's button, which is remembered after closing.</summary>
    MatchToolBtn? btn;
    Action? giveBack;

    public UIMatchTool()
    {
        (Size, Hittable, Active) = (Stage.Size, true, false);
        Build();
    }

    protected override PointerEvent Listens => PointerEvent.Tapping | PointerEvent.Dragging;

    static MatchScene Scene => MatchScene.This;

    bool IsWindmill => btn?.funTool == MatchFunTool.随机重排;

    public void Open(MatchToolBtn chosen)
    {
        btn = chosen;
        Refresh();
        Active = true;
        if (!IsWindmill)
            Borrow(Scene.levelBoard);
        Borrow(chosen);
        Enter();
    }

    public void Refresh()
    {
        if (btn == null)
            return;
        var info = ToolInfo.Of(btn.funTool);
        (picture.Sprite, txtDes.Words, txtInfo.Words) = (info.Picture, info.Title, info.Description);
        ShowShuffle(IsWindmill);
    }

    /// <summary>Writes a tutorial's words on the card, until the next tool is taken.</summary>
    public void Explain(int text) => txtInfo.Words = text;

    public void Close()
    {
        giveBack?.Invoke();
        giveBack = null;
        Active = false;
        Scene.lineGuide.Active = false;
    }

    /// <summary>The level can be won or lost while the player is still aiming.</summary>
    public void Update(float dt)
    {
        if (Scene.state != MatchSceneState.已开始)
            Close();
    }

    protected override void OnPointer(Pointer pointer)
    {
        if (pointer.Kind != PointerEvent.Press)
            return;
        if (!IsWindmill && Scene.GetBlockByScreenPosition(pointer.Position) is { } cell)
            Aim(cell);
        else if (Scene.moveLimitStart == null)
            Close();
    }

    /// <summary>A tutorial may ask for a certain row, column or both.</summary>
    void Aim(MatchBlock cell)
    {
        if (Scene.moveLimitStart is { } limit)
        {
            if ((limit.row >= 0 && limit.row != cell.row) || (limit.column >= 0 && limit.column != cell.column))
                return;
            var callback = Scene.moveCallback;
            Scene.moveCallback = null;
            callback?.Invoke();
        }
        UseTool(cell);
    }

    void OnUseTool()
    {
        if (!Scene.IsShuffling)
            UseTool(null);
    }

    void UseTool(MatchBlock? cell)
    {
        if (!DataMgr.MatchUseFunTool(btn!.funTool, needUpdate: true))
            return;
        Close();
        _ = btn.funTool switch
        {
            MatchFunTool.单个消除 => Scene.AwakeChueiZi(cell!, playEff: true),
            MatchFunTool.水平消除 => Scene.AwakeHoriTool(cell!),
            MatchFunTool.垂直消除 => Scene.AwakeVectTool(cell!),
            _ => Scene.AwakeResetTool(),
        };
        btn.Refresh();
    }

    void Borrow(Node node)
    {
        var (oriParent, index) = (node.Parent!, node.SiblingIndex);
        node.SetParent(this, keepWorldPose: true);
        giveBack += () =>
        {
            node.SetParent(oriParent, keepWorldPose: true);
            node.SiblingIndex = index;
        };
    }
}
