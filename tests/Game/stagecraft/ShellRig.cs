/*
 * Gives tests a running game without a server and two simple panels to open in it. Play starts the
 * game and hands it to the test. Within the test, Open and OpenMain register a factory under a
 * panel type's template path and then have UIManager build the panel from it. Both work on
 * GameApp.Stage, so a stage must be in place.
 */
namespace LunarCouturier.Tests;

/// <summary>Runs a test inside the bare shell, with a new player's record and no server.</summary>
static class ShellRig
{
    public static void Play(Action<Journey> test)
    {
        using var game = Journey.Start(new() { Scene = ShellScene.Bare, ServerRuns = false });
        game.Run(() =>
        {
            // Replaced inside Run and before the test begins, so the test has a fresh record
            // whatever the start of the game left there.
            DataMgr.data = new();
            test(game);
        });
    }

    /// <summary>Makes a panel type open a <see cref="Probe"/>.</summary>
    public static Probe Open(UIPanelType type, CanvasType canvas = CanvasType.UICanvas)
    {
        // Must come before the load: the cast below holds only if this factory built the panel.
        GameApp.Stage.Templates.Register(UIManager.TemplateFolder + type, () => new Probe());
        return (Probe)UIManager.LoadPanel(type, canvas)!;
    }

    public static PlainMain OpenMain()
    {
        GameApp.Stage.Templates.Register(UIManager.TemplateFolder + UIPanelType.UIMain, () => new PlainMain());
        return UIManager.GetUI<PlainMain>(UIPanelType.UIMain, CanvasType.UIMain);
    }

    /// <summary>A panel that notes what happens to it.</summary>
    public sealed class Probe : UIBase
    {
        public List<string> Calls { get; } = [];
        public Action? OnUpdate { get; set; }

        public override void UIEventRegister() => Calls.Add("listen");

        public override void UIUpdate()
        {
            Calls.Add("fill");
            // Runs after the note, so a callback that reads Calls already finds its own "fill"
            // there.
            OnUpdate?.Invoke();
        }

        protected override Node Layout()
        {
            Calls.Add("lay out");
            return new();
        }
    }

    public sealed class PlainMain : MainScreen
    {
        public bool HasFocus { get; set; } = true;

        public override bool IsFocus() => HasFocus;

        protected override Node Layout() =>
            Kit.Screen(
                Kit.Row(20, PhySical = new(), goldTrf = new(), dia = new(withBadge: true)).At(0, 860),
                ToLevelBtn = new Button().Sized(300).At(0, -700)
            );
    }
}
