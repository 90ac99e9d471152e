using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Tools;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

// What the screen around the board shows and does.
partial class MatchScene
{
    /// <summary>The player asks to pause the play.</summary>
    public static event Action? PauseAsked;

    public void OnSetting()
    {
        if (moveLimitStart == null)
            PauseAsked?.Invoke();
    }

    /// <summary>Goes back from a test play to the level editor.</summary>
    public static void OnEditor()
    {
        if (This.Parent?.All<EditorScene>().FirstOrDefault() is not { } editor)
            return;
        Network.instance.IsPauseRequest = false;
        editor.Active = true;
        This.Active = false;
    }

    /// <param name="id">One of the wardrobe's backgrounds, or empty for the usual one.</param>
    public void ShowBackground(string id) =>
        backdrop.Sprite = (id == "" ? null : DressController.GetBgSprite(id)) ?? Art.Get(UsualBackground);

    public void ShowSwap(MatchBlock from, MatchBlock to) =>
        layerItem
            .Add(new MatchDrop())
            .Show(
                (from.WorldPosition + to.WorldPosition) / 2,
                from.row == to.row ? MatchDrop.Horizontal : MatchDrop.Vertical
            );

    protected override void OnEnabled() => txtSkip.Text = Utility.GetLanguage(TextId.TapToSkip);

    void PrepareScreen()
    {
        btnEditor.Active = IsEditing;
        btnTou.Active = uiMatchTool.Active = lineGuide.Active = false;
        // Shown anew, the panel takes the skin of the mode.
        UIPanel.Active = false;
        UIPanel.Active = levelBoard.Active = true;
        foreach (var tool in listFunTool)
            tool.Refresh();
    }

    void RefreshBlockLine() => outline.Sprite = BoardOutline.Around(blockList);

    void ShowGoals(int title) => ShowBar(title, gridTargets);

    void ShowRewards() => ShowBar(TextId.Rewards, rewGridTargets);

    void ShowBar(int title, Node icons)
    {
        txtTargetTitle.Text = Utility.GetLanguage(title);
        gridTargets.Active = icons == gridTargets;
        rewGridTargets.Active = icons == rewGridTargets;
    }
}
