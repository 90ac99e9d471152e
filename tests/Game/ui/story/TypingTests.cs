namespace LunarCouturier.Tests;

public class TypingTests
{
    [Theory] // The narration's rate and the monologue's: as many letters in each quarter of the line as in the others.
    [InlineData(25, 50)]
    [InlineData(35, 70)]
    public void A_line_types_at_a_steady_rate_to_its_end(float perSecond, int length)
    {
        var bare = new BareStage();
        var label = bare.Root.Add(new Label());
        label.TypeOut(new string('a', length), perSecond);

        for (var quarter = 1; quarter <= 3; quarter++)
        {
            bare.Play(length / perSecond / 4);
            Assert.InRange(label.Revealed, length * quarter / 4 - 1, length * quarter / 4 + 1);
        }
        bare.Play(length / perSecond / 4 + 0.05f);
        Assert.True(label.IsTyped);
    }
}
