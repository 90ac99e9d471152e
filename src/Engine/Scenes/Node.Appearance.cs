namespace LunarCouturier.Engine;

/// <summary>A place in the drawing order: first by layer, as the stage lists them, then by order within it.</summary>
public readonly record struct Sorting(string Layer, int Order = 0)
{
    public const string DefaultLayer = "Default";
}

partial class Node
{
    List<Tween>? tweens;

    /// <summary>Fades the node with everything below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// Keeps the subtree off the screen and away from the pointer while it stays active, so that its motions and
    /// refreshes go on unseen. Motions drive <see cref="Alpha"/>, but only whoever veiled a node lifts its veil.
    /// </summary>
    public bool Veiled { get; set; }

    /// <summary>Whether a player could see the node: it is active, and neither it nor any node above it is veiled.</summary>
    public bool IsSeen
    {
        get
        {
            if (!ActiveInHierarchy)
                return false;
            for (Node? node = this; node != null; node = node.Parent)
                if (node.Veiled)
                    return false;
            return true;
        }
    }

    /// <summary>Draws the node and everything below it without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Washes the node and everything below it toward white, from 0 to 1.</summary>
    public float Highlight { get; set; }

    /// <summary>The light that falls on the node and everything below it: their colours are multiplied by it.</summary>
    public Color Lighting { get; set; } = Color.White;

    /// <summary>Hides, and keeps the pointer from, whatever of the subtree lies outside the node's rectangle.</summary>
    public bool Clips { get; set; }

    /// <summary>Rounds the corners of the clip, and of a <see cref="Box"/>.</summary>
    public float CornerRadius { get; set; }

    /// <summary>
    /// Lifts the subtree out of its place in the drawing order, and out of any clip above it. It then takes input only
    /// if it is also a <see cref="HitReceiver"/>.
    /// </summary>
    public Sorting? Sorting { get; set; }

    public bool HitReceiver { get; set; }

    /// <summary>Draws the subtree over everything else within the nearest ancestor that <see cref="HoldsOverlays"/>.</summary>
    public bool IsOverlay { get; set; }

    public bool HoldsOverlays { get; set; }

    /// <summary>Makes the node's rectangle catch the pointer, and so shield what lies behind it.</summary>
    public bool Hittable { get; set; }

    /// <summary>Lets the pointer through the whole subtree.</summary>
    public bool IgnoresInput { get; set; }

    public bool IsTweening => tweens is { Count: > 0 };

    /// <summary>The fade of a clip or a bone, on top of <see cref="Alpha"/>.</summary>
    internal float PoseAlpha { get; set; } = 1;

    /// <summary>The running tweens of this node itself.</summary>
    internal List<Tween> Tweens => tweens ??= [];

    /// <summary>Ends this node's tweens where they stand or, with <paramref name="complete"/>, at their ends.</summary>
    public void KillTweens(bool complete = false)
    {
        if (!IsTweening)
            return;
        foreach (var tween in Tweens.ToArray())
            tween.Kill(complete);
    }
}
