/*
 * Plays a short sparkle over the slot whose garment has changed. ShoeEff makes one hidden EffPart
 * for each slot in its list and uses it again for later changes. UIModel calls SetInfo when it
 * puts a piece on, which activates the effect. Being enabled starts the effect's growth, and the
 * end of that growth hides it again.
 */
using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;
using static LunarCouturier.Game.Record.dressTab;

namespace LunarCouturier.Game.Ui;

/// <summary>The sparkles that mark a change of garment.</summary>
sealed class ShoeEff : Node
{
    /// <summary>
    /// Positions are on the wardrobe's canvas, and EffPart converts them with FigureClips.Place. A
    /// slot may be listed once, since SetInfo takes the first match.
    /// </summary>
    public readonly List<EffPart> partEff =
    [
        new(head, at: new(300, 210), size: new(150, 130)),
        new(hairUp, at: new(300, 170), size: new(260, 260)),
        new(hatup, at: new(300, 80), size: new(280, 140)),
        new(earring, at: new(230, 240), size: new(40, 70)),
        new(erringR, at: new(370, 240), size: new(40, 70)),
        new(necklace, at: new(300, 350), size: new(130, 90)),
        new(top, at: new(300, 450), size: new(280, 250)),
        new(coat, at: new(300, 500), size: new(320, 340)),
        new(glovesz, at: new(270, 680), size: new(340, 200)),
        new(handheld, at: new(120, 800), size: new(170, 240)),
        new(dress, at: new(300, 740), size: new(400, 720)),
        new(lower, at: new(300, 800), size: new(320, 440)),
        new(sock, at: new(300, 1170), size: new(190, 400)),
        new(shoe, at: new(300, 1380), size: new(200, 140)),
        new(wing, at: new(300, 420), size: new(720, 440)),
    ];

    public ShoeEff() => AddAll([.. partEff]);

    /// <summary>
    /// A slot that is not listed, such as belt or hairDown, finds nothing and gets no sparkle.
    /// </summary>
    public void SetInfo(dressTab slot) => partEff.Find(effect => effect.part == slot)?.Active = true;
}

/// <summary>The sparkle of one slot. Once shown, it spreads and then hides itself.</summary>
sealed class EffPart : Node
{
    /// <summary>
    /// Also the longest life of a particle, so the last ones are gone when the effect hides.
    /// </summary>
    const float Seconds = 0.5f;
    const float StartScale = 0.6f;

    /// <summary>
    /// A particle reaches full size at 30% of its life and shrinks to nothing: one that lives 0.5
    /// seconds peaks at 0.15.
    /// </summary>
    static readonly Curve Twinkle = new((0, 0), (0.3f, 1), (1, 0));

    public readonly dressTab part;

    /// <param name="slot">The slot whose change it marks.</param>
    /// <param name="at">Its middle, on the wardrobe's canvas.</param>
    /// <param name="size">The area that it covers.</param>
    public EffPart(dressTab slot, Vector2 at, Vector2 size)
    {
        (part, Position, Active) = (slot, FigureClips.Place(at), false);
        // The burst grows with the area's diagonal. An earring's 40 by 70 has a diagonal of about
        // 80.6, which gives 3 + 3 = 6 particles, and a dress's 400 by 720 gives 37 + 3 = 40.
        Add(
            new Particles(Art.Get("fx/sparkle"))
            {
                Size = size,
                Burst = (int)(size.Length() / 22) + 3,
                Life = (Seconds * 0.7f, Seconds),
                Speed = (20, 90),
                Diameter = (34, 84),
                Growth = Twinkle,
                Palette = [Palette.Gold, Palette.Moonlight, Color.White],
            }
        );
    }

    protected override void OnEnabled()
    {
        // A tween left from an earlier run would otherwise hide the new sparkle too soon.
        KillTweens();
        Scale = new(StartScale);
        this.ScaleTo(1, Seconds).Then(() => Active = false);
    }
}
