/*
 * Lists the sound effects of blockers and targets as recipes, grouped by material. An entry ties a
 * MusicAudio id to a function that mixes the sound from Foley's words, raw Sources and short runs
 * on Instruments, with an optional trim in decibels. Building the table renders nothing: the
 * mixing happens when a caller invokes Make. Squeak and Firework are private helpers for sounds
 * that only this table needs. To add an effect, add an entry here, and put a sound in Foley when
 * other tables could use it too.
 */
using static LunarCouturier.Game.Stagecraft.MusicAudio;
using static LunarCouturier.Workshop.Sounds.Curve;
using static LunarCouturier.Workshop.Sounds.Foley;
using static LunarCouturier.Workshop.Sounds.Instruments;
using static LunarCouturier.Workshop.Sounds.Sources;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>Blockers and targets, each in the voice of what it is made of.</summary>
static class BlockerEffects
{
    /// <summary>
    /// Sounds are layered with +, scaled with * and delayed in seconds with At. A factor after a
    /// term scales that term alone, while brackets let one At or factor cover several layers. In
    /// 三消皮带收集 the whoosh starts at 0.04, lasts 0.16 and peaks at 0.85 of its length, so it is
    /// loudest near 0.18, just before the bracketed crack and pop land together at 0.19. Trim is
    /// passed by name and is 0 when left out; -6 decibels is about half the amplitude. When moving
    /// one layer, check the offsets of those timed against it.
    /// </summary>
    public static readonly Recipe[] All =
    [
        // Cloth, yarn and leather
        new(
            三消收集衣服,
            () => Whoosh(0.25, Glide(700, 2400)) + Rustle(0.2, 1500) * 0.5 + Run(Harp, "A5", 0).At(0.14),
            Trim: -2
        ),
        new(三消衣服破碎, () => Rustle(0.28, 1100) + Puff(0.2, 1200), Trim: -3),
        new(三消布料破碎, () => Rip(0.28, Glide(1100, 3000)), Trim: -3),
        new(
            三消线团破碎,
            () => Puff(0.18, 900) + Boing(0.25, Glide(330, 440)) * 0.5 + Rustle(0.12, 1800) * 0.3,
            Trim: -3
        ),
        new(
            三消线团全碎,
            () =>
                Whirl(0.5, Glide(1500, 450), turns: Glide(28, 12))
                + Run(Pizzicato, "A5 E5 C5 A4", 0.08)
                + Puff(0.3, 1000).At(0.35)
        ),
        new(三消熊娃娃破碎, () => Thud(150) * 0.7 + Squeak(0.16, Glide(900, 1400, 1150)).At(0.03), Trim: -2),
        new(
            三消熊娃娃全碎,
            () => Squeak(0.35, Glide(1100, 1600, 1200, 600)) + (Puff(0.55, 2200) + Rustle(0.4, 1300) * 0.5).At(0.18)
        ),
        new(
            三消包包破碎,
            () => Thud(170) * 0.6 + Rip(0.18, Glide(2200, 4400)) * 0.7 + Jingle(3, 0.1, 2700).At(0.17),
            Trim: -1
        ),
        new(三消吐方块, () => Puff(0.15, 1800) * 0.6 + Repeat(0.26, 12, share => Pop(380 + 420 * share)), Trim: -2),
        new(
            三消皮带收集,
            () =>
                Metal(1500, 0.15)
                + Whoosh(0.16, Glide(800, 3000), 0.85).At(0.04)
                + (Crack(1400) + Pop(260) * 0.6).At(0.19)
        ),
        new(三消收集圣诞袜, () => Puff(0.14, 900) * 0.6 + Repeat(0.3, 9, _ => Jingle(5, 0.05, 3400)), Trim: -3),
        // The dressing table
        new(三消收集梳子, () => Repeat(0.2, 55, share => Ring(1400 + 1700 * share, 0.05, (2.8, 0.4, 0.5))), Trim: -4),
        new(三消口红盒子破碎, () => Knock(420) + Crack(1700) + Rustle(0.2, 1600).At(0.05) * 0.5),
        new(三消收集口红, () => Click(3000) + Bubble(620).At(0.03) + Run(Chime, "E6", 0).At(0.09) * 0.7, Trim: -3),
        new(三消粉底破碎, () => Crack(2300) * 0.7 + Puff(0.45, 4500) * 0.6 + Crumble(0.2, 2600) * 0.3, Trim: -3),
        new(
            三消香水瓶初碎,
            () =>
                Glass(1850, 0.35)
                + Shatter(0.25, 2500) * 0.7
                + Scatter(4, 0.22, size => Bubble(650 * size)).At(0.08) * 0.6,
            Trim: -1
        ),
        new(三消镜子破碎, () => Shatter(0.6, 2800) + Glass(1250, 0.5) * 0.7),
        new(
            三消戒指盒打开,
            () => Click(2200) + Creak(0.14, Glide(900, 1400)) * 0.6 + Glass(3520).At(0.14) * 0.6,
            Trim: -6
        ),
        new(
            三消戒指盒破碎,
            () =>
                Knock(520)
                + Crack(2000)
                + Repeat(0.35, Glide(9, 32), share => Glass(3136, 0.15) * (0.7 - share / 2)).At(0.1)
        ),
        new(三消收集花朵, () => Rustle(0.14, 2800) * 0.3 + Run(Harp, "E6 G6 A6", 0.05), Trim: -3),
        new(
            三消贝壳张开,
            () => Knock(880) * 0.6 + Creak(0.18, Glide(600, 1000)) + Run(Celesta, "D6 A6", 0.07).At(0.14) * 0.5,
            Trim: -3
        ),
        new(
            三消贝壳破碎,
            () => Crack(2600) + Scatter(8, 0.25, size => Knock(1200 * size)) * 0.7 + Bubble(520).At(0.12) * 0.6
        ),
        // Food and drink
        new(
            三消饮料瓶收集,
            () =>
                Glass(1320, 0.25)
                + Repeat(0.3, 13, share => Bubble(300 + 320 * share)).At(0.05)
                + Hiss(0.4, 7000).At(0.1) * 0.15,
            Trim: -2
        ),
        new(三消巧克力棒破碎, () => Crack(1100) + Knock(640) * 0.8 + Crumble(0.12, 1300).At(0.04) * 0.4, Trim: -1),
        new(三消蛋糕破碎, () => Thud(140) * 0.7 + Squelch(0.2, Glide(1300, 450)) + Crumble(0.22, 800) * 0.35, Trim: -2),
        new(
            三消坚果破碎,
            () => Knock(950) + Crack(2100).At(0.02) * 1.3 + Scatter(4, 0.2, size => Knock(900 * size)).At(0.09) * 0.4
        ),
        new(
            三消果冻再生,
            () =>
                Tone(0.4, Glide(150, 420).Wobbling(6, 0.15), 0.4).Swell(0.6) * 0.5
                + Squelch(0.35, Glide(350, 1200)) * 0.6
                + Bubble(520).At(0.32),
            Trim: -4
        ),
        new(三消果冻消除, () => Squelch(0.2, Glide(1900, 500)) + Boing(0.35, Glide(520, 230)) * 0.8, Trim: -2),
        // Metal, machines and lights
        new(
            三消洗衣机破碎,
            () => Metal(240, 0.4) + Thud(120) * 0.7 + Scatter(4, 0.22, size => Bubble(380 * size)).At(0.06) * 0.5
        ),
        new(
            三消洗衣机全碎,
            () =>
                Thud(90)
                + Scatter(5, 0.3, size => Metal(210 * size, 0.45))
                + Whoosh(0.7, Glide(2800, 900), 0.15) * 0.6
                + Scatter(18, 0.7, size => Bubble(480 * size)).At(0.12) * 0.7,
            Trim: 1
        ),
        new(三消铃铛破碎, () => Bell(1568, 0.9) + Bell(1568, 0.7).At(0.1) * 0.5, Trim: -3),
        new(三消铃铛柜子破碎, () => Splinter(260) + Run((hertz, _) => Bell(hertz, 0.8), "C7 G6 E6 C6", 0.08).At(0.06)),
        new(三消锁链收集, () => Crack(2400) + Jingle(12, 0.4, 1900) + Metal(740, 0.25).At(0.3) * 0.5, Trim: -1),
        new(
            三消塔环消除,
            () => Whoosh(0.14, Glide(900, 2600)) * 0.5 + Metal(880, 0.7).Flutter(Glide(8, 30), 0.7).At(0.05),
            Trim: -2
        ),
        new(
            三消灯泡破碎,
            () => Pop(480) + Shatter(0.25, 3600) * 0.6 + Buzz(0.2, 120, 40).HighPass(600).Flutter(35).Struck() * 0.9
        ),
        new(
            三消南瓜点亮,
            () =>
                Crumble(0.08, 2600) * 0.4
                + Whoosh(0.4, Glide(250, 900, 500), 0.25)
                + Run(Celesta, "A4 E5", 0.09).At(0.08) * 0.6,
            Trim: -3
        ),
        new(三消南瓜破碎, () => Thud(180) * 0.7 + Splinter(380) * 0.7 + Puff(0.5, 1600).At(0.06) * 0.7),
        new(
            三消炸药点燃,
            () => Rip(0.08, Glide(2000, 4000)) + Puff(0.2, 1500).At(0.07) * 0.6 + Fuse(0.45).At(0.1),
            Trim: -4
        ),
        new(
            三消炸药盒蓄力燃烧,
            () => Fuse(1.05) + Noise(1.05).LowPass(Glide(120, 900), q: 3).Flutter(Glide(9, 24), 0.6).Swell(0.9) * 2.5
        ),
        // Arrivals at the top of the screen
        new(三消收集目标成功, () => Bubble(780) * 0.6 + Run(Chime, "G6", 0).At(0.02), Trim: -6),
        new(
            三消收集钻石成功,
            () => Run((hertz, _) => Glass(hertz, 0.5), "E7 A7", 0.05) + Sparkle(0.2).At(0.06) * 0.5,
            Trim: -6
        ),
        new(三消收集金币成功, () => Metal(2350, 0.12) + Metal(2640, 0.45).At(0.06), Trim: -6),
        new(三消烟花, Firework),
    ];

    /// <summary>
    /// The pitch curve is stretched over whatever length is given, so the same voice serves both
    /// bear sounds: 0.16 seconds of rise and slight fall for a hit, and 0.35 seconds that end in a
    /// long drop to 600 hertz for the last one. Swell's 0.3 is a share of the length, which puts
    /// the loudest point near 0.05 and 0.1 seconds. The last factor keeps the squeak below the thud
    /// or puff beside it.
    /// </summary>
    static Sound Squeak(double seconds, Curve hertz) => Tone(seconds, hertz, 0.5, 0.3, 0.1).Swell(0.3) * 0.3;

    /// <summary>
    /// Joins three stages in time: a climb, a burst and a crackle. The offsets in the return line
    /// depend on the lengths chosen in the two lines before it, so change them together.
    /// </summary>
    static Sound Firework()
    {
        // The whistle and the hiss both last 0.4 seconds, which is the moment set for the boom
        // below. The slight wobble keeps the rising tone from being a plain slide.
        var climb = Tone(0.4, Glide(900, 2300).Wobbling(9, 0.015)).Swell(0.6) * 0.14 + Hiss(0.4, 3500) * 0.2;
        // Spreads 45 clicks over 0.9 seconds, with size varying their pitch around 2200 hertz. The
        // clicks are mixed here and delayed only when the stages are joined.
        var crackle = Scatter(45, 0.9, size => Click(2200 * size)) * 0.7;
        // The boom starts at 0.4, as the climb ends, and its 0.7 seconds run to about 1.1. The
        // crackle enters at 0.58, under the boom, and runs to about 1.48, so it is what is left at
        // the end. Boom brings a short crumble of its own at 0.08 after its start, which fills the
        // time before the crackle comes in.
        return climb + Boom(0.7, 110).At(0.4) * 0.7 + crackle.At(0.58);
    }
}
