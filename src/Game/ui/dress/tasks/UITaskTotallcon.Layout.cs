/*
 * Builds two scenes over one dimmer, which also takes the taps: a wardrobe behind locked doors,
 * and a grid of garment cards. Nearly everything starts hidden, and the panel's state decides what
 * shows. OpenDoors plays the first scene, and Deal fills the second.
 */
using LunarCouturier.Game.Stagecraft;
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Ui;

partial class UITaskTotallcon
{
    Button closeBtn = null!;
    Node unlock = null!;
    Node unlock2 = null!;
    /// <summary>
    /// Shown once the doors are gone.
    /// </summary>
    Node twinkles = null!;
    Node leftDoor = null!;
    Node rightDoor = null!;
    Node padlock = null!;
    Node todress = null!;
    Node captions = null!;
    Grid content = null!;
    Node taptoContinue = null!;
    Node haul = null!;
    Ribbon haulTitle = null!;

    /// <summary>
    /// The order is back to front: the wardrobe, the dress in it, the doors that cover both, then
    /// the captions. The cards come after the haul's rays, so that the rays shine behind them.
    /// </summary>
    protected override Node Layout() =>
        Kit.Screen(
            closeBtn = Kit.Dimmer(OnTap, 0.82f),
            unlock2 = new Node(
                Kit.Rays(1400),
                Kit.Picture("catalogue/armoire"),
                twinkles = Kit.Sparkles(800, 900).Hidden()
            )
                .At(0, 140)
                .Hidden(),
            todress = Kit.Picture("main/dress", 140).Scaled(3).At(0, 130).Hidden(),
            unlock = new Node(leftDoor = Door(-1), rightDoor = Door(1), padlock = Kit.Lock(190)).At(0, 120).Hidden(),
            captions = Kit.Column(
                    0,
                    Kit.Ribbon(TextId.DressFree, Tone.Rose),
                    Kit.Text(Utility.GetLanguage(TextId.Unlocked) + "!", Styles.Banner, 900, 120)
                )
                .At(0, -480)
                .Faded(0)
                .Hidden(),
            haul = new Node(
                Kit.Rays(1500).At(0, 80).Faded(0.5f),
                Kit.Glow(900, Palette.Gold).At(0, 80).Faded(0.35f),
                haulTitle = Kit.Ribbon(TextId.Congratulations)
            ).Hidden(),
            content = Kit.Grid(3, 16).At(0, 80),
            taptoContinue = Kit.Text(TextId.TapToContinue, Styles.Light(56), 900, 90).At(0, -820).Pulses().Hidden()
        );

    /// <param name="side">-1 for the left door, 1 for the right. Each is hinged at its outer edge.</param>
    static Image Door(int side) =>
        Kit.Picture("catalogue/door").Pivoted(Anchor.Left).At(side * 240, 0).Set(door => door.Scale = new(-side, 1));

    /// <summary>
    /// The padlock shakes for 0.6 and shrinks away by 0.85. The doors run on their own clock, from
    /// 0.7 to 1.2, so a longer shake needs a longer wait there too.
    /// </summary>
    void OpenDoors()
    {
        padlock
            .Sequence()
            .Append(padlock.ShakeRotation(14, 0.6f))
            .Call(() => AudioMgr.Play(MusicAudio.获取奖励))
            .Call(() => unlock.AddAll(Kit.StarBurst(420), Kit.Confetti()))
            .Append(padlock.ScaleTo(0, 0.25f).Eased(Ease.InBack));
        // The doors mirror each other with x scales of 1 and -1, so one target of 0 folds each
        // towards its hinge.
        foreach (var door in (Node[])[leftDoor, rightDoor])
            door.ScaleTo(new Vector2(0, 1.08f), 0.5f).After(0.7f).Eased(Ease.InQuad);
    }

    /// <summary>The more cards there are, the smaller they lie.</summary>
    void Deal(List<Class_spineExc> garments)
    {
        // Twelve garments give the root of 9, so 3 columns; thirteen give 3.12, rounded up to 4.
        // Few or no garments still give 3. The columns must be set before the cards are made, as
        // each card's side is its share of 940 less the spacing: about 297 for 3 columns, 219 for
        // 4.
        content.Columns = Math.Max((int)Math.Ceiling(Math.Sqrt(garments.Count * 0.75)), 3);
        foreach (var (index, garment) in garments.Index())
            content.Add(
                new TaskTotalIconItem(940f / content.Columns - content.Spacing).Show(garment).PopsIn(index * 0.03f)
            );
        // The title sits above the grid's top edge, so the grid's height must be settled first.
        content.LayOut();
        haulTitle.At(0, content.Position.Y + content.Height / 2 + 110);
        haul.Active = true;
    }
}

/// <summary>A garment that a task has brought.</summary>
sealed class TaskTotalIconItem(float side) : GarmentCard(side, side * 1.15f);
