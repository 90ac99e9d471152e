/*
 * Checks how StoryStep.Parse turns the text of a script step into a kind and a speaker, first on
 * sample codes and then on the steps of the loaded story table, where a step of unknown kind fails
 * the test.
 */
namespace LunarCouturier.Tests;

public class StoryStepTests
{
    /// <summary>
    /// The part before the first colon decides the kind: 9 is an embrace while 10 is a speaker, and
    /// 5_2 is a phone message from speaker 5. A negative code outside the known ones, a word or an
    /// empty text gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("1:2493", "Heroine", 0)]
    [InlineData("0:1:3995", "SceneChange", 0)]
    [InlineData("15:3995", "Narration", 0)]
    [InlineData("16:3994", "InnerVoice", 0)]
    [InlineData("19:3996", "Newspaper", 0)]
    [InlineData("20:0", "Paper", 0)]
    [InlineData("22:3944", "Monologue", 0)]
    [InlineData("32:2105", "Dress", 0)]
    [InlineData("9:idle3", "Embrace", 0)]
    [InlineData("-1:2999", "Aside", 0)]
    [InlineData("-4:2930:2953", "Choice", 0)]
    [InlineData("4_1:0", "Entrance", 0)]
    [InlineData("5_2:3951", "Phone", 5)]
    [InlineData("1_2:3952", "Phone", 1)]
    [InlineData("3:3946", "Speaker", 3)]
    [InlineData("10:2470", "Speaker", 10)]
    [InlineData("24:3962", "Speaker", 24)]
    [InlineData("-2:3946", "Unknown", 0)]
    [InlineData("who:3946", "Unknown", 0)]
    [InlineData("", "Unknown", 0)]
    public void A_code_names_what_the_step_shows_and_any_other_number_is_a_speaker(
        string text,
        string kind,
        int speaker
    )
    {
        var step = StoryStep.Parse(text);
        // A step without a speaker holds null, which is compared here as 0.
        Assert.Equal((kind, speaker), ($"{step.Kind}", (int?)step.Speaker ?? 0));
    }

    [Fact] // Every step of the story's scripts is one that a scene can play.
    public void No_script_holds_a_step_of_no_kind() =>
        Assert.DoesNotContain(
            StepKind.Unknown,
            SegmentedPoltExc.list.Values.SelectMany(StoryStep.Of).Select(step => step.Kind)
        );
}
