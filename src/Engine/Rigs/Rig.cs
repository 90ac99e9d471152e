namespace LunarCouturier.Engine;

/// <summary>A joint at a point of the figure, which turns with its parent. List parents before their children.</summary>
public readonly record struct Bone(string Name, string? Parent, Vector2 Origin);

/// <summary>
/// Makes its node a figure: a hierarchy of bones, each carrying some of the node's descendants. The parts are placed as
/// they stand at rest and draw in their own order, whichever bones they ride on.
/// </summary>
public sealed class Rig(Bone[] bones, params Clip[] clips) : ClipPlayer(clips)
{
    readonly int[] parents = [.. bones.Select(bone => Array.FindIndex(bones, other => other.Name == bone.Parent))];
    readonly string[] names = [.. bones.Select(bone => bone.Name)];
    readonly (Matrix3x2 Matrix, float Alpha)[] posed = new (Matrix3x2, float)[bones.Length];
    readonly List<Node> parts = [];
    readonly List<int> carriers = [];

    /// <summary>Ties a part to a bone, until the part is destroyed. Its parent's space must be the figure's.</summary>
    public T Carry<T>(string bone, T part)
        where T : Node
    {
        var index = Array.FindIndex(bones, it => it.Name == bone);
        if (index < 0)
            throw new ArgumentException($"There is no bone \"{bone}\".", nameof(bone));
        Drop(part);
        parts.Add(part);
        carriers.Add(index);
        Apply();
        return part;
    }

    /// <summary>Unties a part, which then stands still at rest.</summary>
    public void Drop(Node part)
    {
        var index = parts.IndexOf(part);
        if (index < 0)
            return;
        parts.RemoveAt(index);
        carriers.RemoveAt(index);
        (part.Carriage, part.PoseAlpha) = (Matrix3x2.Identity, 1);
    }

    private protected override IReadOnlyList<string> Posed => names;

    private protected override void Apply()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            var (pose, origin) = (PoseOf(i), bones[i].Origin);
            var own =
                Matrix3x2.CreateTranslation(-origin)
                * Matrix3x2.CreateSkew(float.DegreesToRadians(-pose.Skew), 0)
                * Pose.Matrix(origin + pose.Offset, pose.Rotation, pose.Scale);
            var above = parents[i] < 0 ? (Matrix: Matrix3x2.Identity, Alpha: 1) : posed[parents[i]];
            posed[i] = (own * above.Matrix, pose.Alpha * above.Alpha);
        }
        for (var i = parts.Count - 1; i >= 0; i--)
        {
            if (parts[i].Exists)
                (parts[i].Carriage, parts[i].PoseAlpha) = posed[carriers[i]];
            else
                Drop(parts[i]);
        }
    }
}
