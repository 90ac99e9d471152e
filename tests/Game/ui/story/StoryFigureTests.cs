namespace LunarCouturier.Tests;

public sealed class StoryFigureTests : IDisposable
{
    readonly Journey game = Journey.AtLevel(1);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Every clip that the story plays is there, and every sheet of its figure is drawn and on a bone; its heads are
    /// the cast's.
    /// </summary>
    [Theory]
    [InlineData(StoryFigure.PutBooks, "idle1")]
    [InlineData(StoryFigure.PutBooks, "idle2")]
    [InlineData(StoryFigure.Kiss, "idle1")]
    [InlineData(StoryFigure.UseProp, "idle1")]
    [InlineData(StoryFigure.Embrace, "idle3")]
    public void A_figure_has_its_clips_and_every_sheet_of_it_is_drawn(string figure, string clip) =>
        game.Run(() =>
        {
            var rig = FigureRigs.Of(figure);

            Assert.Contains(rig.Clips, it => it.Name == clip);
            Assert.All(rig.Sheets, sheet => Assert.NotNull(FigureRigs.Picture(rig, sheet)));
            Assert.All(rig.Sheets, sheet => Assert.Contains(rig.Bones, bone => bone.Name == sheet.Bone));
            // A head's sheet cut from the cast draws something: its recipe has one of the layers that it takes.
            Assert.All(
                rig.Sheets.Select(sheet => sheet.Cut).OfType<CastCut>(),
                cut => Assert.Contains(StoryCast.Sheets(cut.Resource), sheet => cut.Layers.Contains(sheet.Layer))
            );
        });

    /// <summary>
    /// Beth strains with her eyes open and blinks now and then; once the book is up she is glad, and then she goes on
    /// breathing in her glad face while she waits.
    /// </summary>
    [Fact]
    public void Beth_blinks_while_she_reaches_and_keeps_her_glad_face_after_the_book_is_up()
    {
        game.Run(() =>
            GameManager.UITips.Add(new StoryFigure().Named("beth")).Play(StoryFigure.PutBooks, "idle1", true)
        );
        var seen = new List<(bool Open, bool Shut, bool Strain)>();
        for (var time = 0f; time < 3.6f; time += 0.05f)
            seen.Add(game.Wait(0.05f).Read(() => (Seen("eyes"), Seen("shut"), Seen("strain"))));
        Assert.All(seen, look => Assert.True(look.Open != look.Shut && look.Strain));
        Assert.Contains(seen, look => look.Shut);

        game.Run(() => Beth().Play(StoryFigure.PutBooks, "idle2", false)).Wait(1.5f);
        Assert.Equal(
            (FigureRigs.Still("idle2"), false, true, false),
            game.Read(() => (Beth().Clip, Seen("strain"), Seen("relief"), Seen("book")))
        );

        static StoryFigure Beth() => GameManager.UITips.All<StoryFigure>().Single(it => it.Name == "beth");

        static bool Seen(string sheet) =>
            Beth().All<Node>().Single(it => it.Parent is LayeredImage && it.Name == sheet).PoseAlpha > 0.5f;
    }

    /// <summary>
    /// The hand goes where its arm takes it: raised above her head while she reaches, at her chest once the book is
    /// up. A joint turned the wrong way, or a hand on the wrong bone, leaves it hanging at her side.
    /// </summary>
    [Fact]
    public void Beth_raises_her_hand_above_her_head_from_the_shoulder_and_lowers_it_to_her_chest()
    {
        game.Run(() =>
            GameManager.UITips.Add(new StoryFigure().Named("beth")).Play(StoryFigure.PutBooks, "idle1", true)
        );
        var (hand, head) = game.Wait(0.5f).Read(() => (Where("right-hand", Wrist), Where("head", Chin)));
        Assert.True(hand.Y > head.Y + 200, $"The hand is at {hand}, the head at {head}.");

        game.Run(() => Beth().Play(StoryFigure.PutBooks, "idle2", false)).Wait(1.5f);
        (hand, head) = game.Read(() => (Where("right-hand", Wrist), Where("head", Chin)));
        Assert.InRange(hand.Y, head.Y - 500, head.Y - 150);
        Assert.InRange(hand.X, -120, 120);

        static StoryFigure Beth() => GameManager.UITips.All<StoryFigure>().Single(it => it.Name == "beth");

        // Where a point of the drawing, at rest, stands now in the figure.
        static Vector2 Where(string sheet, Vector2 atRest) =>
            Vector2.Transform(
                atRest,
                Beth().All<Node>().Single(it => it.Parent is LayeredImage && it.Name == sheet).Carriage
            );
    }

    /// <summary>
    /// A forearm brought across her body comes forward, and so looks short: her right hand reaches the middle of her
    /// chest at most, never her other side, as a forearm drawn at full length across the chest would.
    /// </summary>
    [Theory]
    [InlineData(StoryFigure.UseProp, "idle1")]
    [InlineData(StoryFigure.PutBooks, "idle2")]
    public void A_hand_brought_across_her_body_stops_at_the_middle_of_her_chest(string figure, string clip)
    {
        var wrist = FigureRigs.Of(figure).Bones.Single(bone => bone.Name == "right wrist").Origin;
        game.Run(() => GameManager.UITips.Add(new StoryFigure().Named("beth")).Play(figure, clip, false));
        for (var time = 0f; time < 2.5f; time += 0.1f)
        {
            var hand = game.Wait(0.1f).Read(() => Where("beth", "right-hand", wrist));
            Assert.True(hand.X > -40, $"At {time:0.0} s her right hand is at {hand}, past the middle of her chest.");
        }
    }

    /// <summary>
    /// In the embrace Kevin's arm goes round Jessica's shoulders and his hand rests on the far one, high above her
    /// elbow, all through the loop; a hand that drops to her waist lies on her sleeve instead.
    /// </summary>
    [Fact]
    public void Kevins_hand_rests_on_Jessicas_far_shoulder_through_the_embrace()
    {
        game.Run(() =>
            GameManager.UITips.Add(new StoryFigure().Named("embrace")).Play(StoryFigure.Embrace, "idle3", true)
        );
        for (var time = 0f; time < 6; time += 1.5f)
        {
            var (hand, shoulder, elbow) = game.Wait(1.5f)
                .Read(() =>
                    (
                        Where("embrace", "kevin-left-hand", KevinsPalm),
                        Where("embrace", "jessica-left-upper", JessicasShoulder),
                        Where("embrace", "jessica-left-fore", JessicasElbow)
                    )
                );
            Assert.True(Vector2.Distance(hand, shoulder) < 130, $"The hand is at {hand}, her shoulder at {shoulder}.");
            Assert.True(hand.Y > elbow.Y + 200, $"The hand is at {hand}, her elbow at {elbow}.");
        }
    }

    /// <summary>Where a point of a figure's drawing, at rest, stands now in the figure of that name.</summary>
    static Vector2 Where(string figure, string sheet, Vector2 atRest) =>
        Vector2.Transform(
            atRest,
            GameManager
                .UITips.All<StoryFigure>()
                .Single(it => it.Name == figure)
                .All<Node>()
                .Single(it => it.Parent is LayeredImage && it.Name == sheet)
                .Carriage
        );

    /// <summary>In the embrace's drawing at rest, from its middle, y up: the middle of Kevin's left palm, and Jessica's left shoulder and elbow.</summary>
    static readonly Vector2 KevinsPalm = new(5, -568);
    static readonly Vector2 JessicasShoulder = new(-329, 136);
    static readonly Vector2 JessicasElbow = new(-405, -198);

    /// <summary>The right wrist and the chin at rest, from the figure's middle, y up.</summary>
    static readonly Vector2 Wrist = new(160, -387);
    static readonly Vector2 Chin = new(0, 370);
}
