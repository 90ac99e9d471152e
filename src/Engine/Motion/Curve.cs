namespace LunarCouturier.Engine;

/// <summary>A value at a time, and how it is approached from the key before. Write it as a tuple: (0.5f, 12).</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Keyframe((float Time, float Value, Ease Ease) key) =>
        new(key.Time, key.Value, key.Ease);
}

/// <summary>A value over time, through keyframes in time order. It holds still before the first and after the last.</summary>
public sealed class Curve(params Keyframe[] keys)
{
    public float Length => keys[^1].Time;

    public float At(float time)
    {
        if (time < keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
        return keys[^1].Value;
    }
}
