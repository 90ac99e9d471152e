/*
 * Checks the shipped sounds by their samples: loudness, quiet edges, the seam of the music, pitch
 * and likeness to a fresh render. The clip tests read a sound through LeftOf, and the cascade test
 * finds its pitch with StrongestKey on top of that. The last test needs no clip and reads a score
 * from text.
 */
using LunarCouturier.Workshop.Sounds;

namespace LunarCouturier.Tests;

public class SoundTableTests
{
    [Fact]
    public void Every_effect_is_audible_has_headroom_and_begins_and_ends_in_silence()
    {
        Assert.Equal(103, SoundTable.Ids.Count);
        Assert.All(
            SoundTable.Ids.Except([MusicAudio.背景音乐, MusicAudio.三消背景音乐]),
            id =>
            {
                var left = LeftOf(id);
                Assert.InRange(left.Max(Math.Abs), 0.1, 0.95);
                Assert.InRange(left[0], -0.01, 0.01);
                Assert.InRange(left[^1], -0.001, 0.001);
            }
        );
    }

    [Theory]
    [InlineData(MusicAudio.背景音乐)]
    [InlineData(MusicAudio.三消背景音乐)]
    public void Music_lasts_a_minute_and_its_end_meets_its_beginning(MusicAudio id)
    {
        var left = LeftOf(id);

        Assert.True(left.Length >= 60 * Mixer.SampleRate);
        Assert.Equal(left[^1], left[0], tolerance: 0.005);
        // Two silent ends would meet as well, so the last 100 samples must still sound.
        Assert.True(left[^100..].Max(Math.Abs) > 0.002, "The loop has a gap at its end.");
    }

    [Fact]
    public void The_steps_of_a_cascade_rise_in_pitch()
    {
        var keys = Enumerable
            .Range((int)MusicAudio.三消方块消除1, 7)
            .Select(id => StrongestKey((MusicAudio)id))
            .ToList();

        // Distinct makes equal neighbours fail: keys 60, 62, 62 would be expected as 60, 62.
        Assert.Equal(keys.Distinct().Order(), keys);
    }

    [Fact]
    public void A_recipe_renders_the_sound_that_is_shipped()
    {
        var rendered = SoundsCommand.Render(MusicAudio.三消铃铛破碎).Left;
        var shipped = LeftOf(MusicAudio.三消铃铛破碎);

        Assert.Equal(rendered.Length, shipped.Length);
        // Zip stops at the shorter sound, so the lengths are compared first.
        Assert.True(rendered.Zip(shipped, (a, b) => Math.Abs(a - b)).Average() < 0.003);
    }

    [Fact]
    public void A_score_is_read_in_eighths_and_a_short_bar_is_refused()
    {
        // A note holds its key, start and length: A4 fills eighths 0 and 1, the dash rests at 2,
        // C5 without a number lasts one eighth at 3, and F5 fills the second bar from 4.
        Assert.Equal([new("A4", 0, 2), new("C5", 3, 1), new Note("F5", 4, 4)], Score.Read("A4:2 - C5 | F5:4", 4));
        // The bars hold 3 and 5 eighths, so a correct total of 8 does not make up for them.
        Assert.Throws<FormatException>(() => Score.Read("A4:3 | F5:5", 4));
    }

    /// <summary>
    /// Left and right samples alternate, so even indexes are the left channel; a sample of -16384
    /// becomes -0.5.
    /// </summary>
    static double[] LeftOf(MusicAudio id) =>
        [.. Clips.Decoded(id).Decoded.ToArray().Where((_, i) => i % 2 == 0).Select(sample => sample / 32768.0)];

    static int StrongestKey(MusicAudio id)
    {
        var left = LeftOf(id);
        double Strength(int key)
        {
            // The angle that the key's tone turns in one sample. Turning the samples by it and
            // adding them up lets that tone pile up while others largely cancel out.
            var turn = Math.Tau * Pitch.Hertz(key) / Mixer.SampleRate;
            return left.Select((sample, i) => Complex.FromPolarCoordinates(sample, turn * i))
                .Aggregate(Complex.Add)
                .Magnitude;
        }
        return Enumerable.Range(60, 40).MaxBy(Strength);
    }
}
