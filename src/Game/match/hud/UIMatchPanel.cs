/*
 * Lays out the backgrounds, booster buttons and settings button around the board, and repaints the
 * backgrounds when the match mode calls for another skin. The constructor builds everything in the
 * usual skin, and OnEnabled then compares the mode with lastMode and reloads pictures only on a
 * change. MatchScene.This must be set before the panel is enabled.
 */
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The furniture around the board. The top has a skin for the master tournament, and one for all else.</summary>
sealed class UIMatchPanel : Node
{
    const string UsualSkin = "默认";
    const string MastersSkin = "大师赛";
    const float ToolSpacing = 204;

    /// <summary>
    /// Each field's name is also its node name and its picture's file name, so renaming a field
    /// changes the path that is loaded.
    /// </summary>
    public readonly Image 顶部背景 = Piece(nameof(顶部背景)); // the drape across the top
    public readonly Image 头像背景 = Piece(nameof(头像背景)).At(-414, -8); // behind the portrait
    public readonly Image 目标背景 = Piece(nameof(目标背景)).At(0, -26); // behind the targets
    public readonly Image 目标标题 = Piece(nameof(目标标题)).At(0, 82); // behind their title
    public readonly Image 步数 = Piece(nameof(步数)).At(414, -8); // behind the moves

    /// <summary>
    /// The tool's enum value sets its place: value 0 stands at x -420, value 1 at -216.
    /// </summary>
    public readonly List<MatchToolBtn> tools =
    [
        .. Enum.GetValues<MatchFunTool>().Select(tool => new MatchToolBtn(tool).At(-420 + (int)tool * ToolSpacing, 0)),
    ];
    public readonly Button btnSettings = Kit.IconButton(Glyph.Gear, tone: Tone.Rose, side: 124).At(432, -6);
    public readonly Node top;
    public readonly Node down;

    /// <summary>
    /// Starts as the usual skin because Piece loads that one, which spares the first ordinary match
    /// a reload.
    /// </summary>
    string lastMode = UsualSkin;

    public UIMatchPanel()
    {
        Size = Stage.Size;
        top = Add(Kit.Area(Width, 340, Skinned).Named(nameof(top)).At(0, 790));
        down = Add(
            Kit.Area(Width, 250, [Kit.Picture("match/hud/shelf").At(0, -40), .. tools, btnSettings])
                .Named(nameof(down))
                .At(0, -835)
        );
    }

    Image[] Skinned => [顶部背景, 目标背景, 目标标题, 头像背景, 步数];

    protected override void OnEnabled()
    {
        var skin = MatchScene.This.mode == MatchSceneMode.大师赛 ? MastersSkin : UsualSkin;
        if (skin == lastMode)
            return;
        lastMode = skin;
        foreach (var image in Skinned)
            image.Sprite = PictureOf(skin, image.Name);
    }

    static Image Piece(string role) => new Image(PictureOf(UsualSkin, role)).Named(role);

    static Sprite? PictureOf(string skin, string role) => ABManager.LoadResource<Sprite>($"Image/三消/{skin}/{role}");
}
