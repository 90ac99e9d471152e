using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Match;

partial class MatchScene
{
    /// <summary>The most goals that a level can show.</summary>
    const int GoalIcons = 4;

    const string UsualBackground = "match/atelier";

    /// <summary>A counter on a piece is an icon of the goal bar, shrunk to a cell.</summary>
    const float CounterScale = 0.7f;

    static readonly Vector2 levelBoardInitPos = new(0, -40);

    public readonly Node levelBoard = new("levelBoard");
    public readonly Node layerBlock = new("LayerBlock");
    public readonly Node layerFloor = new("LayerFloor");
    public readonly Node layerItem = new("LayerItem");
    public readonly Node layerCurtain = new("LayerCurtain");

    public readonly UIMatchPanel UIPanel = new();
    public readonly UIMatchTool uiMatchTool = new();
    public readonly UILevelTargets UILevelTargets = new();
    public readonly AniTou touAni = new();
    public readonly Winner touWinner = new();
    public readonly Node btnTou = new("btnTou");
    public readonly Row gridTargets = new(4);
    public readonly List<MatchTarget> targetList = [.. Enumerable.Range(0, GoalIcons).Select(_ => new MatchTarget())];

    /// <summary>The diamonds, then the coins.</summary>
    public readonly List<MatchTarget> rewTargetList = [new(), new()];

    /// <summary>The outline of a hinted move.</summary>
    public readonly Polyline lineGuide = new()
    {
        Closed = true,
        Thickness = 8,
        Color = Palette.Moonlight,
    };

    /// <summary>Keeps presses from the board, the tools and the settings while the level is not in play.</summary>
    public readonly Node maskTouch = new("maskTouch") { Hittable = true };

    readonly Image backdrop = Kit.Backdrop(UsualBackground);
    readonly Image outline = new() { Size = BoardOutline.Size };
    readonly Row rewGridTargets = new(60);
    readonly Label txtTargetTitle = Kit.Text("", Styles.Light(40, Tone.Rose), 280, 56);
    readonly Label txtTargetCount = Kit.Text("", Styles.Light(92, Tone.Rose) with { Wrap = false }, 170, 110);
    readonly Label txtSkip = Kit.Text("", Styles.Bright, 900, 70);
    readonly Button btnEditor = Kit.IconButton(Glyph.Back, OnEditor, side: 104);

    public List<MatchToolBtn> listFunTool => UIPanel.tools;

    /// <summary>Where the projectiles of streak boosters and of the reward phase set off.</summary>
    Node beginExtToolStartPos => touWinner.wand;
    public Node endExtToolStartPos => UIPanel.步数;

    void Build()
    {
        (Size, Hittable, HoldsOverlays) = (Stage.Size, true, true);
        UIPanel.头像背景.AddAll(btnTou, touAni, touWinner.Hidden());
        UIPanel.目标标题.Add(txtTargetTitle);
        UIPanel.目标背景.AddAll(gridTargets.With([.. targetList]), rewGridTargets.With([.. rewTargetList]));
        UIPanel.步数.AddAll(
            Kit.Text(TextId.Moves, Styles.Light(34, Tone.Rose), 164, 46).At(0, 50),
            txtTargetCount.At(0, -14)
        );
        UIPanel.btnSettings.Clicked += OnSetting;
        AddAll(
            backdrop,
            levelBoard.With(outline, layerBlock, layerFloor, layerItem, layerCurtain),
            lineGuide.Hidden(),
            UIPanel,
            txtSkip.At(0, -704).Pulses().Hidden(),
            maskTouch.Filling(),
            UILevelTargets.Hidden(),
            btnEditor.At(-470, 570).Hidden(),
            uiMatchTool.Hidden()
        );
    }
}
