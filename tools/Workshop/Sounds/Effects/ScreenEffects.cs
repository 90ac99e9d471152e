/*
 * Lists the sound effects heard outside the board, as recipes that mix Foley's words with short
 * musical phrases. The table stores functions, so nothing is rendered until Make is called. Cough,
 * Spritz and Blade are single gestures that an entry repeats with other lengths, pitches or levels
 * to make a whole action, such as two blades for one photograph. Fanfare is the one longer piece;
 * it is timed in beats and has a reverb of its own.
 */
using static LunarCouturier.Game.Stagecraft.MusicAudio;
using static LunarCouturier.Workshop.Sounds.Curve;
using static LunarCouturier.Workshop.Sounds.Foley;
using static LunarCouturier.Workshop.Sounds.Instruments;
using static LunarCouturier.Workshop.Sounds.Sources;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>Everything heard away from the board: buttons, rewards, the story, the wheel and the wardrobe.</summary>
static class ScreenEffects
{
    /// <summary>
    /// Phrases and accents are timed against each other. In 任务失败 the horn notes fall at 0, 0.24,
    /// 0.48 and 0.72, and the harp chord is set at 0.72 to land with the last. In 许愿池开宝箱 fourteen
    /// harp notes at 0.08 put the last at 1.04, just before the chord at 1.15. Changing a step or
    /// adding a note therefore means moving the accent. In 转盘 the equal first points of the Glide
    /// keep the ticks steady at 17 a second, and the last two slow the wheel to 4 while the knocks
    /// drop in pitch.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new(通用按钮音效, () => Bubble(560) + Knock(1050) * 0.35, Trim: -6),
        // Rewards
        new(三消通关庆祝, Fanfare, Trim: 2),
        new(
            三消奖励界面,
            () =>
                Run(Harp, "F4 A4 C5 F5 G5 B5 D6 G6", 0.06)
                + (Hold(Celesta, "C6 E6 G6", 1) + Hold(Strings, "C4 G4 E5", 0.8) * 0.6 + Sparkle(1)).At(0.5)
        ),
        new(
            开宝箱,
            () =>
                Metal(900, 0.15)
                + Knock(300)
                + Creak(0.35, Glide(380, 720)).At(0.08)
                + (Run(Celesta, "G5 C6 E6 G6", 0.06, hold: 0.7) + Sparkle(0.8)).At(0.4)
        ),
        new(
            皇冠收集,
            () => Bell(1047, 0.8) * 0.7 + Run(Chime, "G6 C7", 0.07).At(0.04) + Jingle(3, 0.1, 3000) * 0.4,
            Trim: -3
        ),
        new(
            红心飞机收集,
            () => Whoosh(0.25, Glide(700, 2600), 0.7) * 0.6 + (Bubble(440) + Run(Harp, "E5 A5", 0.1)).At(0.18),
            Trim: -3
        ),
        new(
            获取奖励,
            () => Run(Celesta, "E5 G5 C6 E6", 0.08, hold: 0.6) + Hold(Harp, "C4 G4", 0.3) + Sparkle(0.6).At(0.25)
        ),
        new(出现奖励, () => Pop(500) + Run(Marimba, "A5 E6", 0.045) + Sparkle(0.15).At(0.06) * 0.6, Trim: -3),
        // The story
        new(
            叹气,
            () =>
                Whoosh(0.35, Glide(1200, 1700), 0.6) * 0.15
                + Throat(1.1, Glide(310, 240, 190), voiced: 0.4).Swell(0.15).At(0.33),
            Trim: -4
        ),
        new(咳嗽, () => Cough(0.36, 300) + Cough(0.3, 280).At(0.27) * 0.75 + Cough(0.5, 250).At(0.52) * 0.6, Trim: -2),
        new(喷雾, () => Spritz(0.22) + Spritz(0.55).At(0.3), Trim: -4),
        // The wheel and cards
        new(转盘, () => Repeat(6, Glide(17, 17, 17, 17, 10, 4), share => Knock(1150 - 200 * share)), Trim: -6),
        new(
            转盘中奖,
            () =>
                Repeat(0.42, 14, _ => Bell(1568, 0.3)) * 0.5
                + (Hold(Horn, "C4 G4 C5 E5", 0.6) + Bell(2093) + Sparkle(0.9)).At(0.46),
            Trim: 1
        ),
        new(
            洗牌声,
            () =>
                Repeat(0.5, Glide(28, 60).Wobbling(5, 0.15), share => Click(1700 + 1200 * share))
                + Rustle(0.5, 2200) * 0.3
                + Repeat(0.2, 8, _ => Knock(360)).At(0.62) * 0.4,
            Trim: -3
        ),
        new(
            翻牌声,
            () => Whoosh(0.13, Glide(1400, 4200), 0.75) * 0.7 + (Click(1800) + Puff(0.07, 1400)).At(0.11),
            Trim: -5
        ),
        // The wardrobe, the wishing pond and tasks
        new(拍照音效, () => Blade(3200) + Rip(0.07, 1800).At(0.015) * 0.3 + Blade(2300).At(0.1), Trim: -2),
        new(
            升星失败,
            () =>
                Glass(1480, 0.2) * 0.5
                + Run(Celesta, "E5 Eb5 D5", 0.16)
                + (Boing(0.6, Glide(277, 170)) * 0.6 + Puff(0.4, 900) * 0.5).At(0.48),
            Trim: -2
        ),
        new(
            升星成功,
            () =>
                Whoosh(0.45, Glide(700, 5000), 0.85) * 0.5
                + Run(Chime, "C5 E5 G5 C6 E6 G6", 0.07) * 0.7
                + (Bell(2093) + Hold(Celesta, "C5 G5 E6", 0.8) + Sparkle(0.9)).At(0.45),
            Trim: 1
        ),
        new(
            许愿池单次抽奖,
            () =>
                Bubble(420)
                + Scatter(5, 0.2, size => Bubble(800 * size)).At(0.06) * 0.4
                + Run(Celesta, "D6 A6", 0.08).At(0.08) * 0.6,
            Trim: -2
        ),
        new(
            许愿池开宝箱,
            () =>
                Scatter(22, 1.1, size => Bubble(420 * size), 0.8) * 0.3
                + Run(Harp, "C4 D4 E4 G4 A4 C5 D5 E5 G5 A5 C6 D6 E6 G6", 0.08) * 0.7
                + (Hold(Celesta, "C6 G6 C7", 0.9) + Sparkle(0.9)).At(1.15)
        ),
        new(
            许愿池购买成功,
            () => Jingle(7, 0.2, 2400) + Knock(420) * 0.5 + (Bell(1760, 0.5) * 0.6 + Bell(2349, 0.9).At(0.1)).At(0.2),
            Trim: -1
        ),
        new(
            任务失败,
            () => Run(Horn, "G4 Eb4 D4 C4", 0.24, hold: 0.7).LowPass(1400) + Hold(Harp, "C3 G3 Eb4", 0.4).At(0.72),
            Trim: -2
        ),
        new(任务评分增加, () => Run(Marimba, "C6 E6 G6", 0.04) + Click(3500) * 0.3, Trim: -4),
    ];

    /// <summary>
    /// The voice drops to 55 percent of its starting pitch, from 300 to 165 hertz for the first
    /// cough. The puff of breath keeps its 0.12 seconds whatever the length. The recipe calls this
    /// three times, starting lower and sounding softer each time, so that the fit dies away.
    /// </summary>
    static Sound Cough(double seconds, double hertz) =>
        Throat(seconds, Glide(hertz, hertz * 0.55), voiced: 0.55).Flutter(60, 0.4).Struck(0.012)
        + Puff(0.12, 1100) * 0.4;

    /// <summary>
    /// The click is the nozzle and the hiss follows 0.01 seconds later. The recipe uses a short
    /// press and then a long one at 0.3, after the first 0.22 seconds have ended, so two separate
    /// sprays are heard.
    /// </summary>
    static Sound Spritz(double seconds) => Click(1500) * 0.4 + Hiss(seconds, 6500).HighPass(2500).At(0.01);

    /// <summary>One blade of a camera's shutter.</summary>
    static Sound Blade(double hertz) => Crack(hertz * 0.7) + Metal(hertz, 0.05) + Knock(hertz / 6) * 0.4;

    static Sound Fanfare()
    {
        // Sets the tempo of the climb and the moment of the arrival. The lengths within the
        // arrival are in plain seconds and do not follow it.
        const double Beat = 0.13;
        // Three single notes fill beats 0 to 2, then chords enter on beats 3, 6 and 8. They are
        // held for 2, 1.5 and 1.5 beats, which leaves a short breath before the next entry.
        var climb =
            Run(Horn, "G4 C5 E5", Beat, hold: Beat)
            + Hold(Horn, "C4 E5 G5", 2 * Beat).At(3 * Beat)
            + Hold(Horn, "F4 C5 A5", 1.5 * Beat).At(6 * Beat)
            + Hold(Horn, "G4 D5 B5", 1.5 * Beat).At(8 * Beat);
        // Its offsets count from its own start, because the whole bundle is delayed below. The
        // thud and the high noise mark the downbeat under the chord, and the noise lasts longest,
        // 1.8 seconds.
        var arrival =
            Hold(Horn, "C4 G4 E5 C6", 1.1)
            + Thud(98) * 0.7
            + Noise(1.8).HighPass(5000).Struck(0.01) * 0.2
            + Run(Chime, "C6 E6 G6 C7", 0.07) * 0.5
            + Sparkle(1.3).At(0.2);
        // Ten beats of 0.13 put the arrival at 1.3 seconds, half a beat after the last climbing
        // chord ends. The reverb goes over the sum, so that both parts ring in the same room.
        return (climb + arrival.At(10 * Beat)).Reverb(1.4, wet: 0.25);
    }
}
