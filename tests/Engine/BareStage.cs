/*
 * Wraps a Stage for engine tests, which steps only when a test calls Play or Click and gathers
 * each logged message in Faults.
 */
namespace LunarCouturier.Tests;

/// <summary>A stage with no game on it, which keeps the faults that it logs.</summary>
sealed class BareStage
{
    public BareStage()
    {
        Stage = new(new Host { DataFolder = Path.GetTempPath() });
        Stage.Log.Written += entry => Faults.Add(entry.Message);
    }

    public Stage Stage { get; }
    public Node Root => Stage.Root;
    public Input Input => Stage.Input;
    public List<string> Faults { get; } = [];

    /// <summary>
    /// Runs whole frames of fixed length. Rounding keeps a float quotient just under a whole number
    /// from losing a frame.
    /// </summary>
    public void Play(float seconds = Stage.FrameTime)
    {
        for (var frames = MathF.Round(seconds / Stage.FrameTime); frames > 0; frames--)
            Stage.Step(Stage.FrameTime);
    }

    /// <summary>
    /// Press and release both arrive before the next step, so one frame sees the whole click.
    /// </summary>
    public void Click(float x, float y)
    {
        Input.Press(new(x, y));
        Input.Release(new(x, y));
        Play();
    }

    public static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected} but found {actual}.");
}
