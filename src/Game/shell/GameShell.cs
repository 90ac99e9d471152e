using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Ui;

namespace LunarCouturier.Game.Shell;

/// <summary>The game's entry, above everything it starts.</summary>
public static class GameShell
{
    /// <summary>Takes over a stage. The start scene opens with the first frame, unless another is loaded by then.</summary>
    public static void Start(Stage stage)
    {
        GameApp.Stage = stage;
        stage.SortingLayers.AddRange([GuideManager.Layer, UIManager.NoticeLayer]);
        Catalogue.Register(typeof(GameShell).Assembly, stage);
        ShellScene.Furnish = scene => scene.Attach(new Session());
        Followers.Start();
        ClockWatch.Start(stage);
        Network.onAfterSceneLoad();
        stage.Root.Add(new KorvelSDK.KrvSDK());
        stage.LoadScene(StartScene.Title);
    }
}
