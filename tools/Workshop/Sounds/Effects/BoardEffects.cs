/*
 * Lists the sound effects of the board: moving and clearing pieces, making and firing specials,
 * and using tools. Entries pair a MusicAudio id with a function that mixes the sound when it is
 * called, so the table itself costs no rendering. Cleared builds the seven cascade steps from one
 * pattern and a note, while BrushStroke and TwinStonesSpin hold mixtures too long to read well
 * inside the table. Since lengths follow animations, a change of length here has to be checked
 * against the movement on the screen.
 */
using static LunarCouturier.Game.Stagecraft.MusicAudio;
using static LunarCouturier.Workshop.Sounds.Curve;
using static LunarCouturier.Workshop.Sounds.Foley;
using static LunarCouturier.Workshop.Sounds.Instruments;
using static LunarCouturier.Workshop.Sounds.Sources;

namespace LunarCouturier.Workshop.Sounds;

/// <summary>Pieces, specials and the player's tools. Lengths follow the animations that they go with.</summary>
static class BoardEffects
{
    /// <summary>
    /// Offsets inside an entry mark its moments. In 三消使用熨斗 the thud and the clank of metal open at
    /// 0, a first hiss runs from 0.08 to 0.53, and the long one follows at 0.55 while the whoosh
    /// slides beneath it from 0.4 to 1.7. Where a spin has an entry of its own, it is trimmed lower
    /// than the chime it sounds with, by -7 or -8, so that the chime stays in front. A Pan given a
    /// Line moves the sound across while it plays.
    /// </summary>
    public static readonly Recipe[] All =
    [
        new(
            三消入场音效,
            () => Whoosh(0.5, Glide(400, 2600)).Pan(Line(-0.7, 0.3)) + Run(Harp, "C5 E5 G5 C6 E6", 0.06).At(0.15)
        ),
        new(
            三消入场音效2,
            () => Whoosh(0.4, Glide(2400, 600)).Pan(Line(-0.2, 0.7)) + Run(Marimba, "G5 C6", 0.11).At(0.22)
        ),
        new(
            三消移动失败,
            () => Knock(330) + Boing(0.25, Glide(247, 196)).At(0.11) + Knock(250).At(0.11) * 0.6,
            Trim: -4
        ),
        new(三消方块掉落, () => Scatter(3, 0.11, size => Knock(340 * size).LowPass(1800), lastLevel: 0.4), Trim: -9),
        new(三消方块消除, () => Pop(620) + Bubble(900).At(0.03) * 0.6 + Glass(2093, 0.25) * 0.4, Trim: -3),
        Cleared(三消方块消除1, "C5"),
        Cleared(三消方块消除2, "D5"),
        Cleared(三消方块消除3, "E5"),
        Cleared(三消方块消除4, "G5"),
        Cleared(三消方块消除5, "A5"),
        Cleared(三消方块消除6, "C6"),
        Cleared(三消方块消除7, "D6"),
        // A special is made: its chime and its spin start together.
        new(三消火箭合成, () => Rip(0.14, Glide(1200, 3600)) * 0.5 + Run(Chime, "G5 D6", 0.08).At(0.08), Trim: -2),
        new(三消火箭合成转动, () => Whirl(0.45, Glide(600, 1800), turns: Glide(12, 24)), Trim: -7),
        new(
            三消炸弹合成,
            () => Whoosh(0.16, Glide(1800, 300), 0.8) + (Thud(140) + Run(Marimba, "C4 G4 C5", 0.04)).At(0.13)
        ),
        new(三消飞机合成, () => Rustle(0.14, 2200) * 0.6 + Run(Pizzicato, "E5 A5 E6", 0.06).At(0.06), Trim: -2),
        new(三消飞机合成转动, () => Propeller(0.45, Glide(130, 260)), Trim: -8),
        new(三消彩石合成, () => Run(Celesta, "C5 G5 C6 E6 G6 C7", 0.045) + Sparkle(0.5).At(0.15)),
        new(三消彩石合成转动, () => Whirl(0.7, Glide(1568, 3136), turns: Glide(8, 20)).Pan(Line(-0.5, 0.5)), Trim: -8),
        // A special goes off.
        new(
            三消火箭使用,
            () => Pop(220) + Whoosh(0.6, Glide(600, 3200, 4200), 0.15) + Tone(0.5, Glide(700, 2600)).Swell(0.2) * 0.14
        ),
        new(三消炸弹使用, () => Boom(1, 75), Trim: 2),
        new(
            三消大炸弹引星,
            () => Fuse(1.05) + Tone(1, Glide(160, 620), 0.4).Flutter(Glide(6, 22)).Swell(0.9) * 0.22,
            Trim: -2
        ),
        new(
            三消飞机使用,
            () => Pop(400) * 0.7 + Propeller(0.45, Glide(150, 330, 360)) + Puff(0.25, 2500) * 0.4,
            Trim: -2
        ),
        new(
            三消飞机飞行,
            () =>
                (Propeller(0.9, Glide(300, 350, 240)) + Whoosh(0.9, Glide(900, 2200, 800)) * 0.4).Pan(Line(-0.5, 0.5)),
            Trim: -6
        ),
        new(三消飞机命中, () => Thud(190) + Crack(1500) * 0.7 + Puff(0.3, 3500) * 0.5),
        new(三消飞机炸弹使用, () => Thud(110) * 0.8 + Propeller(0.6, Glide(90, 210, 230)) + Fuse(0.5) * 0.4),
        new(
            三消飞机炸弹飞行,
            () => Propeller(1, Glide(190, 220, 150)) + Tone(1, Glide(1900, 1600, 800)).Swell(0.6) * 0.12,
            Trim: -5
        ),
        new(三消彩球使用旋转, () => Whirl(1.2, Glide(523, 1047, 1568), turns: Glide(6, 18)) + Sparkle(1.1), Trim: -3),
        new(
            三消彩球使用光束,
            () => Tone(0.16, Glide(3600, 1568, 1400), 0.2).Struck() + Glass(3136, 0.22).At(0.03) * 0.5,
            Trim: -8
        ),
        new(三消大彩石旋转, TwinStonesSpin),
        new(三消大彩石爆炸, () => Boom(1.8, 55) + Hold(Celesta, "C5 G5 E6 C7", 0.9) + Sparkle(1.3).At(0.12), Trim: 3),
        // The player's tools.
        new(
            三消使用魔法棒,
            () =>
                Run(Chime, "A5 C6 E6 G6 A6 C7", 0.05) * 0.7
                + Whoosh(0.45, Glide(1200, 5000), 0.8) * 0.4
                + (Bell(2093, 0.8) + Sparkle(0.6)).At(0.45)
        ),
        new(
            三消使用刷子,
            () => Repeat(1.5, 3.6, BrushStroke).Pan(Line(-0.7, 0.7)) + Sparkle(1.5).At(0.2) * 0.5,
            Trim: -2
        ),
        new(
            三消使用熨斗,
            () =>
                Thud(160) * 0.6
                + Metal(620) * 0.5
                + Hiss(0.45, 4800).At(0.08)
                + Hiss(1.2, 3600).At(0.55)
                + Whoosh(1.3, Glide(500, 300)).At(0.4),
            Trim: -2
        ),
        new(
            三消使用重置功能,
            () =>
                Whirl(1, Glide(400, 1400, 500), turns: 7)
                + Scatter(16, 0.9, size => Knock(500 * size), 0.8) * 0.3
                + Run(Marimba, "G5 C6", 0.09).At(0.9)
        ),
    ];

    /// <summary>One step of a cascade: the steps climb a five-note scale.</summary>
    static Recipe Cleared(MusicAudio id, string note)
    {
        // Worked out once, while the table is being built; the function below captures the number
        // and does not read the note again.
        var hertz = Pitch.Hertz(note);
        // The pop gives the attack, the marimba the note and the chime its octave, since doubling
        // the hertz goes up one octave; C5 is answered by C6. The chime comes 0.035 seconds late,
        // so it is heard as a glint after the pop. The seven calls share this mixture and trim, so
        // a cascade differs from step to step in pitch alone.
        return new(id, () => Pop(hertz) * 0.6 + Marimba(hertz, 0) + Chime(hertz * 2, 0).At(0.035) * 0.3, Trim: -2);
    }

    /// <summary>
    /// Repeat hands in share, how far along the repetition is. The stroke starts at 1500 hertz when
    /// share is 0 and at 2400 when it is 1, but always rises to 4200, so later strokes begin
    /// brighter. At 3.6 strokes a second they start about 0.28 seconds apart, just longer than the
    /// 0.26 that one lasts, so they do not overlap.
    /// </summary>
    static Sound BrushStroke(double share) =>
        Whoosh(0.26, Glide(1500 + 900 * share, 4200)).Flutter(Glide(70, 110), 0.35);

    /// <summary>
    /// Glass rings climb two octaves over the spin, because the pitch is 784 times 4 to the power
    /// of share: 784 hertz at 0, 1568 halfway and 3136 at the end. The power makes equal shares
    /// equal musical steps. Their level grows too, from 0.15 to about 0.48, and they quicken from 7
    /// to 26 a second beside the whirl's own quickening turns.
    /// </summary>
    static Sound TwinStonesSpin() =>
        Whirl(1.55, Glide(196, 392, 1568), turns: Glide(5, 28))
        + Repeat(1.45, Glide(7, 26), share => Glass(784 * Math.Pow(4, share), 0.2) * (0.15 + share / 3));
}
