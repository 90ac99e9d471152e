namespace LunarCouturier.Engine;

/// <summary>Sees what lies within its rectangle. Move, scale or shake it like any node.</summary>
public class Camera : Node
{
    public Camera() => Size = Stage.Size;

    /// <summary>Draws what the camera sees, of one subtree or of the whole stage, into a bitmap. Needs no window.</summary>
    public Bitmap Capture(int width, int height, Node? subject = null, Color background = default) =>
        new Renderer(Stage).Capture(subject ?? Stage.Root, World, new(new(width, height), Size), background);
}

public static class Screenshots
{
    /// <summary>What the window shows, or would show.</summary>
    public static Bitmap Screenshot(this Stage stage, int width = 540, int height = 960) =>
        new Renderer(stage).Capture(
            stage.Root,
            stage.Camera?.World ?? Matrix3x2.Identity,
            new(width, height),
            Color.Black
        );
}
