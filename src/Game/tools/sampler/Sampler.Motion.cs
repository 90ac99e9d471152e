/*
 * Builds the Motion page: a tile for each entry of Tweened, then a rig, particles, an animated
 * clip and a dealer of random pieces. An entry pairs a caption with a function that starts a tween
 * on a piece, and Looping runs that function again and again. An entry must therefore leave its
 * piece in a state from which it can start over, or set that state itself, as "Ease" does with its
 * At.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Tools;

partial class Sampler
{
    /// <summary>
    /// Offsets from the middle of the tile. The last is the middle itself, so the piece ends where
    /// the next pass begins. "Path" converts them to world positions only when it runs, since the
    /// piece needs a parent by then.
    /// </summary>
    static readonly Vector2[] Circuit = [new(90, 70), new(90, -70), new(-90, 70), new(-90, -70), default];

    static readonly (string Name, Func<Image, Tween> Move)[] Tweened =
    [
        ("Ease", piece => piece.At(-80, 0).MoveXTo(80, 0.8f).Eased(Ease.InOutBack).Yoyo(2)),
        ("Jump", piece => piece.JumpTo(default, 80, jumps: 2, 1)),
        ("Spin", piece => piece.RotateBy(720, 1.2f)),
        ("Punch", piece => piece.PunchScale(0.5f, 0.8f)),
        ("Shake", piece => piece.ShakePosition(24, 0.6f)),
        ("Path", piece => piece.FollowWorldPath([.. Circuit.Select(piece.Parent!.ToWorld)], 2)),
        ("Tint", piece => piece.TintTo(Palette.Violet, 0.6f).Yoyo(2)),
        ("Fade", piece => piece.FadeTo(0.2f, 0.6f).Yoyo(2)),
        (
            "Sequence",
            piece =>
                piece
                    .Sequence()
                    .Append(piece.ScaleTo(1.6f, 0.4f))
                    .Join(piece.RotateBy(360, 0.4f))
                    .Rest(0.2f)
                    .Append(piece.ScaleTo(1, 0.5f).Eased(Ease.OutBounce))
        ),
    ];

    static Column MotionPage() =>
        Kit.Column(
            24,
            Kit.Grid(3, 20, [.. Tweened.Select((it, index) => Tile(it.Name, Looping(Piece(index), it.Move)))]),
            Kit.Row(20, Tile("Rig", Garland()), Tile("Particles", Fountain()), Tile("Clip", Bobbing())),
            Dealer()
        );

    /// <summary>
    /// Calls move on every pass, because each pass needs a fresh tween, then waits for it to end
    /// and rests for 0.4 seconds. The loop has no exit of its own.
    /// </summary>
    static Image Looping(Image piece, Func<Image, Tween> move) =>
        piece.With(
            new Script(async script =>
            {
                while (true)
                {
                    await script.Wait(move(piece));
                    await script.Wait(0.4f);
                }
            })
        );

    static Node Garland()
    {
        Bone[] bones =
        [
            new("top", null, new(0, 110)),
            new("middle", "top", new(0, 35)),
            new("end", "middle", new(0, -35)),
        ];
        // The last key repeats the first, so the sway can start over without a jump.
        var sway = new Clip("sway");
        foreach (var bone in bones)
            sway.Key(bone.Name, Channel.Rotation, (0, -16), (0.8f, 16), (1.6f, -16));

        var garland = new Node();
        var rig = garland.Attach(new Rig(bones, sway) { StartingClip = sway.Name });
        // The pieces are placed in the garland's own coordinates, each 36 below its bone's origin:
        // 110, 35 and -35 give 74, -1 and -71. Bone names tie the pieces, the parents and the
        // clip's keys together, so a name must match in all three.
        foreach (var (index, bone) in bones.Index())
            rig.Carry(bone.Name, garland.Add(Piece(index, 80).At(0, bone.Origin.Y - 36)));
        return garland;
    }

    static Particles Fountain() =>
        new Particles([.. Pieces.Select((_, index) => Piece(index).Sprite)])
        {
            Rate = 24,
            Life = (0.8f, 1f),
            Direction = (76, 104),
            Speed = (420, 520),
            Gravity = 900,
            Diameter = (28, 48),
            Spin = (-200, 200),
        }.At(0, -70);

    static Image Bobbing()
    {
        // Both channels end on the value they began with. The piece is squashed to 0.75 at the
        // bottom of its path, and has its full height from 0.2 to 0.8.
        var bob = new Clip("bob")
            .Key("", Channel.Y, (0, -40), (0.5f, 40), (1, -40))
            .Key("", Channel.ScaleY, (0, 0.75f), (0.2f, 1), (0.8f, 1), (1, 0.75f));
        return Piece(3).With(new Animator(bob) { StartingClip = bob.Name });
    }

    /// <summary>Deals random pieces, each a clone that destroys itself after a while.</summary>
    static Row Dealer()
    {
        const int Hand = 5;
        // The hidden model sits in the row as its first child, which the counting in Deal relies
        // on.
        var model = Piece(0, 100).Hidden();
        var hand = new Row(12, model) { Name = "Hand", MinSize = new(580, 100) };
        return new(20, Kit.SmallButton("Deal", Deal), hand);

        void Deal()
        {
            // The model makes the child count one more than the pieces dealt. With five pieces the
            // count is 6, above Hand, so the oldest piece, at index 1 behind the model, goes
            // before a new one comes.
            if (hand.Children.Count > Hand)
                hand.Children[1].Destroy();
            // A clone of the hidden model is hidden too, so it has to be made active as well as
            // given its picture.
            var piece = (Image)model.Clone(hand);
            (piece.Sprite, piece.Active) = (Piece(GameApp.Random.Range(0, Pieces.Length)).Sprite, true);
            piece.PunchScale(0.3f, 0.4f);
            piece.DestroyAfter(5);
        }
    }
}
