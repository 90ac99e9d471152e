namespace LunarCouturier.Engine;

/// <summary>Remembers where things stood a frame ago, so that a window can draw them on their way.</summary>
sealed class Smoothing
{
    /// <summary>A node that moved or turned further than this in one frame was put there, and did not travel.</summary>
    const float LongestStride = 240;
    const float WidestSwing = 0.7f;

    readonly Dictionary<Node, Matrix3x2> before = [];
    readonly Stage stage;
    readonly DrawList drawn;

    public Smoothing(Stage stage, DrawList drawn)
    {
        (this.stage, this.drawn) = (stage, drawn);
        stage.FrameStarting += Remember;
    }

    public Matrix3x2 Place(Node node)
    {
        var now = node.World;
        if (!before.TryGetValue(node, out var then) || then == now)
            return now;
        var jumped =
            Vector2.Distance(then.Translation, now.Translation) > LongestStride
            || Vector2.Distance(then.X, now.X) > WidestSwing * Math.Max(1, now.X.Length());
        return jumped ? now : Matrix3x2.Lerp(then, now, stage.FramePhase);
    }

    void Remember()
    {
        before.Clear();
        foreach (var (node, state) in drawn.Items)
        {
            if (node.ActiveInHierarchy)
                before[node] = node.World;
            if (state.Clip.Innermost is { } clip)
                before[clip] = clip.World;
        }
    }
}
