/*
 * Checks both halves of the wheel by trying cases in bulk instead of spinning at random. SectorOf
 * must share out the rolls by weight, which Wins counts roll by roll. The slowing steps must then
 * bring the wheel to rest on a given target, which a loop simulates.
 */
namespace LunarCouturier.Tests;

public class WheelTests
{
    static readonly float[] Weights = [22, 14, 20, 3, 10, 6, 22, 3];

    /// <summary>How often each sector wins over every roll from 1 to the sum.</summary>
    static int[] Wins(float[] weights)
    {
        var wins = new int[weights.Length];
        for (var roll = 1; roll <= UITurntable.Sum(weights); roll++)
            wins[UITurntable.SectorOf(roll, weights)]++;
        return wins;
    }

    [Fact]
    public void Every_sector_wins_as_often_as_its_weight_and_a_zeroed_one_never()
    {
        Assert.Equal([22, 14, 20, 3, 10, 6, 22, 3], Wins(Weights));
        float[] withoutA = [22, 14, 20, 3, 10, 0, 22, 3];
        // Leaving out the weight of 6 lowers the sum from 100 to 94, so Wins makes six rolls
        // fewer.
        Assert.Equal(94, UITurntable.Sum(withoutA));
        Assert.Equal([22, 14, 20, 3, 10, 0, 22, 3], Wins(withoutA));
    }

    [Fact]
    public void The_slowing_wheel_lands_on_every_target_of_every_window()
    {
        const float AfterFastTurns = 315;
        (float low, float high)[] windows =
        [
            (320, 355),
            (5, 40),
            (50, 85),
            (95, 130),
            (140, 175),
            (185, 220),
            (230, 265),
            (275, 310),
        ];
        foreach (var (low, high) in windows)
        {
            for (var target = low; target <= high; target += 0.25f)
            {
                var (angle, steps) = (AfterFastTurns, 0);
                // The cap of 400 steps ends a wheel that never lands. The double remainder keeps
                // the angle from 0 up to 360, so -5 becomes 355.
                while (!UITurntable.HasLanded(angle, target) && steps++ < 400)
                    angle =
                        ((angle - UITurntable.SlowingStep(angle, target, AfterFastTurns - target)) % 360 + 360) % 360;
                Assert.True(UITurntable.HasLanded(angle, target), $"The wheel circles round {target}°.");
            }
        }
    }
}
