/*
 * Tries the checks that search a screen for what a player would take for a fault: cut, covered,
 * tiny or crowded text, misplaced pop-ups, hands that point badly. Show starts a bare game, lets
 * the given action put up a screen, and returns the faults that Gallery.Show finds there. Screens
 * pairs the name of each screen with a part of the expected message, or null for a sound one, and
 * Arrange builds the screen of that name. Most faults stand beside a twin that differs in a number
 * or two, which pins down where the check draws its line.
 */
using LunarCouturier.Workshop;

namespace LunarCouturier.Tests;

public class GalleryTests
{
    /// <summary>
    /// Starts a new game on every call, so no screen sees what another put up. The action runs
    /// inside the game, where nodes may be made and laid out.
    /// </summary>
    static string[] Show(Action<Journey> arrange)
    {
        using var game = Journey.Start(new() { Scene = ShellScene.Bare });
        return game.Read(() => Gallery.Show(game, new("Faulty", "panels", 1, arrange), game.DataFolder, 90));
    }

    /// <summary>
    /// The second text is a private-use code point, to which Unicode assigns no character, so the
    /// fonts are expected to have no glyph for it.
    /// </summary>
    [Theory]
    [InlineData("Far too many words for so small a box", "overflows")]
    [InlineData("\U0010FFFD", "missing glyph")]
    public void A_text_that_cannot_be_read_is_a_fault(string text, string fault) =>
        Assert.Contains(fault, Assert.Single(Show(_ => Stagehand.Display(Kit.Text(text, null, 120, 50)))));

    [Fact] // Shrunk to fit, or scaled with what holds it, a text must still be read.
    public void A_text_smaller_than_the_floor_is_a_fault_wherever_its_smallness_comes_from()
    {
        var style = Styles.Ink(34);
        // The sound case comes first: the same style at full size must pass, or the two faults
        // below would prove nothing about size.
        Assert.Empty(Show(_ => Stagehand.Display(Kit.Text("Fits", style, 300, 50))));
        Assert.Contains(
            "design pixels",
            Assert.Single(
                Show(_ => Stagehand.Display(Kit.Text("Small", style with { Size = 24, MinSize = 24 }, 300, 50)))
            )
        );
        // A style of 34 at a scale of 0.8 is seen at 27.2, so the check has to measure what
        // reaches the screen and not what the style says.
        Assert.Contains(
            "design pixels",
            Assert.Single(Show(_ => Stagehand.Display(Kit.Text("Scaled", style, 300, 50).Scaled(0.8f))))
        );
    }

    /// <summary>
    /// The names are keys: Arrange matches them letter for letter, and some cases also search them
    /// for a word such as "clear" or "backdrop" to tell twins apart. Change a name in both places,
    /// since a name that no case takes puts up nothing.
    /// </summary>
    public static TheoryData<string, string?> Screens =>
        new()
        {
            { "a text whose last line its mask cuts in half", "cut across by the mask" },
            { "a badge that sticks out of the side of a list", "cut across by the mask" },
            { "a text that a list has scrolled halfway past its end", null },
            { "a card over the first letter of its own badge", "\"NOUVEAU\" is partly covered" },
            { "a card beside its own badge", null },
            { "a card over the edge of a badge's first letter", "\"NOUVEAU\" is partly covered" },
            { "a bubble whose last line is a word alone", "ends on a word alone" },
            { "a bubble of balanced lines", null },
            { "a bubble whose writer ends it on a line of one word", null },
            { "a bubble whose long Thai phrase leaves its last word alone", "ends on a word alone" },
            { "a bubble whose long Thai phrase is balanced", null },
            { "a text that its mask holds whole", null },
            { "two ribbons", "2 ribbons show at once" },
            { "a pop-up taller than the screen", "beyond the safe area" },
            { "a card's ribbon whose tail leaves the screen", "beyond the safe area" },
            { "a card's ribbon inside the screen", null },
            { "a plate over half a text", "partly covered" },
            { "a text on its plate, and one wholly behind a backdrop", null },
            { "two pop-ups, one over the other", null },
            { "a purse half over the counters of a screen dimmed behind it", "lies partly under the counters" },
            { "a purse that counts what a screen dimmed behind it counts", "show one balance at once" },
            { "a purse over counters that a backdrop hides", null },
            { "a pop-up without counters over a screen's counters", null },
            { "a bubble over the words beside what it tells of", null },
            { "a masked picture in a list, over half a text", "partly covered" },
            { "a masked picture scrolled out of its list, over half a text", null },
            { "a pop-up whose moon lies over a count behind it", "under the moon" },
            { "a pop-up whose moon lies over a count that its backdrop hides", null },
            { "a pop-up whose moon lies clear of a count behind it", null },
            { "a lesson's hand on a card of a list, its palm on the next card", "a pointer lies on" },
            { "a lesson's hand on a card, over its words", "a pointer hides letters of \"First\"" },
            { "a lesson's hand on a card, within it and off its words", null },
            { "a lesson's hand on a card, its tip on the card's rim", "lies on the rim of" },
            { "a lesson's hand on a card, its palm on a box of the row below", "a pointer lies on" },
            { "a lesson's hand on a card, its palm on a count's capsule below", "a pointer lies on \"507\"" },
            { "a lesson's hand on a chip under a row of boxes, at the screen's edge, where it chooses", null },
            { "a speaker whose bun the top of her portrait cuts off", "cut off by its top edge" },
            { "a speaker whole in her portrait, her foot under the bubble", null },
            { "a chat whose first message has scrolled out of sight", "first message of the chat" },
            { "a chat of four messages, all in sight", null },
            { "a capsule's heading over its round end", "runs over the round end of" },
            { "a capsule's heading clear of its round end", null },
            { "words on a plate that reach into its round ends", "runs over the round end of" },
            { "words on a plate between its round ends", null },
            { "a style's name up to the rim of its chip", null },
            { "a reward's words into the picture before them", "runs into" },
            { "a reward's words clear of the picture before them", null },
            { "a lesson's message half across a button of the screen it teaches", "lies half across" },
            { "a lesson's message that hides a button of the screen it teaches whole", null },
            { "a lesson's message clear of the buttons of the screen it teaches", null },
            { "a lesson's moon half across a button beside its card", "lies half across" },
            { "a count wider than the card it is written on", "runs past the edge of" },
            { "a count within the card it is written on", null },
            { "a lock over the end of a timer", "lies partly over" },
            { "a lock beside a timer", null },
            { "a badge whose round end lies over a letter", "is partly covered by" },
            { "a badge whose round end's corner lies by a letter, off its ink", null },
        };

    [Theory] // Each check finds its fault on a screen made to have it, and nothing on its sound twin.
    [MemberData(nameof(Screens))]
    public void What_a_player_would_take_for_a_fault_is_found(string screen, string? fault)
    {
        var found = Show(game => Arrange(game, screen));
        // Single allows no second fault, so a screen made to have one fault must be sound in every
        // other respect.
        if (fault == null)
            Assert.Empty(found);
        else
            Assert.Contains(fault, Assert.Single(found));
    }

    /// <summary>
    /// Puts up the screen of that name. The local functions come first: some return a node for the
    /// case to display, while Lesson, Above, Chips and Taught put up the whole scene themselves. Of
    /// all the cases, only the chat uses the journey it is given.
    /// </summary>
    static void Arrange(Journey game, string screen)
    {
        var style = Styles.Ink(40);
        // The text hangs from the top of its mask, so a low mask can cut only its lower lines: a
        // height of 120 ends within the third line, and 400 clears all three.
        Node Masked(float height) =>
            new Node(Kit.Text("The first line\nthe second line\nthe third line", style, 600).Docked(Anchor.Top))
            {
                Clips = true,
            }.Sized(600, height);
        // A plate in a mask of its own, in a clipping list that holds it over the words, or has scrolled it out of sight.
        Node ListOver(bool scrolledAway)
        {
            // Scrolled away, the plate sits at -300 in a list moved by 300, so it still lies
            // exactly over the words. Only the list's clipping, 100 either side of its middle,
            // keeps it out of sight, and a check that ignored clipping would report it.
            var plate = new Node(new Box(Palette.Moonlight).Sized(250, 80)) { Clips = true };
            var list = new Node(plate.Sized(250, 80).At(150, scrolledAway ? -300 : 0)) { Clips = true };
            return new Node(
                new Node(Kit.Text("Covered words", style, 500, 80)),
                list.Sized(600, 200).At(0, scrolledAway ? 300 : 0)
            );
        }
        // A tab whose card is drawn after the badge that hangs on its corner, over it or beside it.
        Node Tab(float badgeX, float cardX = 0) =>
            new Button()
                .Sized(240, 200)
                .Add(
                    new Node(
                        Kit.Badge("NOUVEAU").At(badgeX, 60),
                        new Box(Palette.Moonlight).Sized(240, 200).At(cardX, 0)
                    )
                );
        // A list of one text, scrolled so far that the text's own line is half out of it, or a badge out of its side.
        Node List(Node item, float scrolled)
        {
            // The content is 600 high in a window of 300, so half of it is out of sight at any
            // offset.
            var list = new ScrollView(new Node(item).Sized(300, 600));
            list.Sized(300, 300).Offset = scrolled;
            return list;
        }
        // As wide as all but the last word need, so that set greedily that word is left alone.
        Node Bubble(string text, bool balanced = true)
        {
            // The text must hold a space: without one LastIndexOf gives -1, and the range throws.
            var width = GameApp.Stage.Typesetter.WidthOnOneLine(text[..text.LastIndexOf(' ')], style) + 20;
            return Kit.Text(text, style with { Balance = balanced }, width);
        }
        // Two cards of a list, the first lit, and a lesson's hand that presses it at a spot, or where it chooses.
        void Lesson(float height, Vector2? at)
        {
            // The words take 20 to 320 of the card's 700 from its left side, which leaves the
            // right half free for a hand.
            Button Card(string words)
            {
                var card = new Button().Sized(700, height);
                card.AddAll(new Box(Palette.Moonlight).Filling(), Kit.Text(words, style, 300, 60).At(-180, 0));
                return card;
            }
            var first = Card("First");
            Stagehand.Display(Kit.Column(24, [first, Card("Second")]));
            // World rectangles are known only after a layout, and both ways of pointing below need
            // the card's.
            GameApp.Stage.Root.LayOut();
            if (at is not { } spot)
            {
                DressRoutes.PointAt(first);
                return;
            }
            // The spot is a share of the card's rectangle, counted from its lower left corner:
            // (0.8, 0.3) on a card of 700 by 120 is 560 across and 36 up.
            GuideManager.SetCanvas(first);
            UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips).SetInfo(first.WorldRect.At(spot), Dir.中, new(0, -600));
        }
        // A card, lit, over a row of what the lesson is not about, and a lesson's hand that presses the card at a spot.
        void Above(Node below, Vector2 spot)
        {
            var first = new Button().Sized(700, 300);
            first.AddAll(new Box(Palette.Moonlight).Filling(), Kit.Text("First", style, 300, 60).At(-180, 0));
            // The lit card stands first and so on top, which makes a low spot on it bring the
            // hand's palm down on the row beneath.
            Stagehand.Display(Kit.Column(24, [Kit.Row(0, [first]), Kit.Row(0, [below])]));
            GameApp.Stage.Root.LayOut();
            GuideManager.SetCanvas(first);
            UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips).SetInfo(first.WorldRect.At(spot), Dir.中, new(0, 600));
        }
        Button Control(string words, float width, float height)
        {
            var control = new Button().Sized(width, height);
            // The words' box leaves 40 free at either side and 4 above and below.
            control.AddAll(new Box(Palette.Moonlight).Filling(), Kit.Text(words, style, width - 80, height - 8));
            return control;
        }
        // Two boxes in a row over a grid of chips whose first, lit, lies by the screen's left edge, as a catalogue's
        // filters stand, and a lesson's hand that presses that chip where it chooses.
        void Chips()
        {
            var chips = Enumerable
                .Range(0, 6)
                .Select(chip => Control(chip == 0 ? "Gorgeous" : "Other", 300, 72))
                .ToList();
            var filters = Kit.Column(
                24,
                [Kit.Row(16, [Control("Not Have", 290, 96), Control("Owned", 290, 96)]), Kit.Grid(3, 10, [.. chips])]
            );
            Stagehand.Display(filters);
            // The chip's place has to be known before the next line can read it.
            GameApp.Stage.Root.LayOut();
            filters.X += chips[0].WorldRect.Min.X - (-Stage.Size.X / 2 + 60);
            // Laid out again after the move, so that PointAt finds the chip where it now stands.
            GameApp.Stage.Root.LayOut();
            DressRoutes.PointAt(chips[0]);
        }
        // A capsule's heading set from its left end, so many pixels in from the capsule's edge.
        Node Capsule(float inset) =>
            Kit.Picture("ui/capsule")
                .Sized(600, 84)
                .With([Kit.Text("Rank", Styles.Light(32).Left with { Outline = null }, 136, 80).At(inset - 232, 0)]);
        // Words on a dark pill of round ends, set so many pixels in from either end.
        Node Plate(float inset) =>
            new Row(
                0,
                new Box(Palette.Night) { CornerRadius = 38 }.Filling(),
                Kit.Word("Tap to close", Styles.Light(36))
            )
            {
                // The radius of 38 is half the least height of 76, so each end is a half circle 38
                // deep. Words set 20 in reach 18 into it.
                Padding = new(inset, 8),
                MinSize = new(0, 76),
            };
        // A reward's picture and its words, which begin so many pixels back inside the picture's square, or past it.
        Node Reward(float overlap) =>
            Kit.Area(
                400,
                96,
                Kit.Picture("items/double", 80).At(-130, 0),
                Kit.Text("Rewards X2", Styles.Ink(38).Left, 260, 90).At(40 - overlap, 0)
            );
        // A screen in the shop's place, of two buttons, the upper one lit, and a lesson's message at a height.
        void Taught(float messageAt, Button? beside = null)
        {
            // Opened in the shop's place, so the lesson has a real screen behind it with a button
            // it does not speak of.
            var screen = ShellRig.Open(UIPanelType.UIShop, CanvasType.UITips);
            var lit = screen.Add(Kit.Button("Lit").At(0, 600));
            screen.Add(beside ?? Kit.Button("Beside").At(0, -300));
            GuideManager.SetCanvas(lit);
            var overlay = UIManager.LoadPanel<UIGuideinfo>(CanvasType.UITips);
            overlay.SetInfo(Vector2.Zero, Dir.左, lit.WorldPosition);
            // Words and height are set after SetInfo, so they hold whatever it chose for them.
            overlay.ms.Text = "A lesson's words";
            overlay.kunag.Y = messageAt;
        }
        // A timer, which reaches 145 either way, and a lock laid so far from its middle.
        Node Locked(float lockX) => new Node(Kit.Timer("23:59:59"), Kit.Lock().At(lockX, 0));
        switch (screen)
        {
            case "a capsule's heading over its round end":
                // The heading is 136 wide and begins at 4 - 232 - 68 = -296, which is 4 in from
                // the capsule's left edge at -300.
                Stagehand.Display(Capsule(4));
                break;
            case "a capsule's heading clear of its round end":
                // 50 is more than half the capsule's height of 84, the most that a round end can
                // take up.
                Stagehand.Display(Capsule(50));
                break;
            case "words on a plate that reach into its round ends":
                Stagehand.Display(Plate(20));
                break;
            case "words on a plate between its round ends":
                // Exactly the radius: words that begin where the round end stops are still sound.
                Stagehand.Display(Plate(38));
                break;
            case "a style's name up to the rim of its chip":
                Stagehand.Display(new Game.Ui.Attribute(DressStyle.gorgeous, 270, 84, alike: true));
                break;
            case "a reward's words into the picture before them":
                // The picture ends at -130 + 40 = -90 and the words begin at 20 - 130 = -110,
                // which is 20 inside it.
                Stagehand.Display(Reward(20));
                break;
            case "a reward's words clear of the picture before them":
                // A negative overlap is a gap: the words begin at -80, 10 past the picture.
                Stagehand.Display(Reward(-10));
                break;
            case "a lesson's message half across a button of the screen it teaches":
                // The button lies at -300. A message centred 140 below it covers a part and leaves
                // the rest to be seen.
                Taught(-440);
                break;
            case "a lesson's message that hides a button of the screen it teaches whole":
                // Centred on the button, the message hides it whole, which is no fault: nothing is
                // left that looks cut.
                Taught(-300);
                break;
            case "a lesson's message clear of the buttons of the screen it teaches":
                Taught(-700);
                break;
            case "a lesson's moon half across a button beside its card":
                // The message stands level with this button, which lies far enough to the left to
                // be met by the moon at the card's side and not by the card.
                Taught(-300, Kit.CloseButton(null).At(-470, -300));
                break;
            case "a count wider than the card it is written on":
            case "a count within the card it is written on":
                // The text's box is 400 wide and overhangs both cards, so the sound twin shows
                // that the check goes by the drawn figures and not by their box.
                var card = screen.Contains("wider") ? 200 : 340;
                Stagehand.Display(Kit.Tile(card, 160, Kit.Text("12,450,000", style, 400, 60)));
                break;
            case "a lock over the end of a timer":
                // Its middle is 5 past the timer's end, so about half the lock lies on the timer.
                Stagehand.Display(Locked(150));
                break;
            case "a lock beside a timer":
                // Here the lock's middle is 65 past the timer's end.
                Stagehand.Display(Locked(210));
                break;
            case "a badge whose round end lies over a letter":
            case "a badge whose round end's corner lies by a letter, off its ink":
                // A spot of ink that the check looks at, three quarters across and up the last letter, lies within the
                // badge's round end, or just off the corner of the rectangle that holds it there.
                var words = Stagehand.Display(Kit.Text("Words", style, 300, 80));
                // Glyph rectangles on the stage are right only after a layout.
                GameApp.Stage.Root.LayOut();
                var ink = Inspection.Inked(words.GlyphRectsOnStage.Last());
                var spot = ink.Min + ink.Size * 0.75f;
                var pill = words.Parent!.Add(Kit.Badge("NEW"));
                // The badge needs its size now, as its place is reckoned from its corner: half its
                // size is added to turn that corner into the middle that Position sets.
                pill.LayOut();
                pill.Position =
                    spot + pill.Size / 2 - (screen.Contains("corner") ? new Vector2(5) : new Vector2(20, 28));
                break;
            case "a lesson's hand on a card of a list, its palm on the next card":
                // The card is only 120 high, so a hand that presses it low down cannot keep its
                // palm within it.
                Lesson(120, new(0.8f, 0.3f));
                break;
            case "a lesson's hand on a card, over its words":
                // 0.14 of 700 is 98 from the left, inside the words, which run from 20 to 320.
                Lesson(300, new(0.14f, 0.6f));
                break;
            case "a lesson's hand on a card, within it and off its words":
                // With no spot given, PointAt has to find one that hides neither the words nor the
                // neighbour.
                Lesson(300, null);
                break;
            case "a lesson's hand on a card, its tip on the card's rim":
                // 0.97 of 300 is 291 up, 9 short of the top edge. The row below is an empty node,
                // so the rim is all that can be at fault.
                Above(new Node(), new(0.8f, 0.97f));
                break;
            case "a lesson's hand on a card, its palm on a box of the row below":
                // A tenth of 300 is 30 above the card's lower edge, with the box close beneath it.
                Above(Control("Beneath", 500, 96), new(0.5f, 0.1f));
                break;
            case "a lesson's hand on a card, its palm on a count's capsule below":
                // The same spot as for the box, but the message must name the count, so a bare
                // picture with words on it is guarded like a button.
                Above(Kit.Picture("ui/capsule").Sized(200, 76).With(Kit.Text("507", style, 180, 60)), new(0.5f, 0.1f));
                break;
            case "a lesson's hand on a chip under a row of boxes, at the screen's edge, where it chooses":
                Chips();
                break;
            case "a badge that sticks out of the side of a list":
                // The list's window reaches 150 to the left, so a badge centred on -160 is cut by
                // its side.
                Stagehand.Display(List(Kit.Badge("NOUVEAU").At(-160, -50), 0));
                break;
            case "a text that a list has scrolled halfway past its end":
                Stagehand.Display(List(Kit.Text("A line of words", style, 280, 60).At(0, -300), 0));
                break;
            case "a card over the first letter of its own badge":
                Stagehand.Display(Tab(-150));
                break;
            case "a card beside its own badge":
                // Moved by 200, the card spans 80 to 320 and leaves the badge at -150 free.
                Stagehand.Display(Tab(-150, cardX: 200));
                break;
            case "a card over the edge of a badge's first letter":
                // Over the left third of the N, short of its middle.
                var badge = Stagehand.Display(Kit.Badge("NOUVEAU"));
                GameApp.Stage.Root.LayOut();
                var letter = badge.Label.GlyphRects.First();
                var edge = badge.Label.ToWorld(letter.Min).X + letter.Size.X / 3;
                // The box is 200 wide, so a centre 100 left of the edge puts its right side
                // exactly on it.
                badge.Parent!.Add(new Box(Palette.Moonlight).Sized(200, 200).At(edge - 100, 0));
                break;
            case "a bubble whose last line is a word alone":
                Stagehand.Display(Bubble("Swipe the rocket and see what happens to it!", balanced: false));
                break;
            case "a bubble of balanced lines":
                // Words and width are the same as in the faulty twin; only the balancing differs.
                Stagehand.Display(Bubble("Swipe the rocket and see what happens to it!"));
                break;
            case "a bubble whose long Thai phrase leaves its last word alone":
            case "a bubble whose long Thai phrase is balanced":
                // Thai is written without spaces between words, so zero-width spaces mark where a
                // line may break. The width fits all but the last piece, with 4 to spare.
                var thai = string.Join('\u200B', ["โปรด", "แต่ง", "ตัว", "ตาม", "สไตล์", "ที่", "แนะนำ!"]);
                var width = GameApp.Stage.Typesetter.WidthOnOneLine(thai[..thai.LastIndexOf('\u200B')], style) + 4;
                Stagehand.Display(Kit.Text(thai, style with { Balance = screen.Contains("balanced") }, width));
                break;
            case "a bubble whose writer ends it on a line of one word":
                // The newline, not the wrapping, sets "now!" on a line of its own, so it passes
                // even with balancing off.
                Stagehand.Display(Bubble("Swipe the rocket and see what happens\nnow!", balanced: false));
                break;
            case "a text whose last line its mask cuts in half":
                Stagehand.Display(Masked(120));
                break;
            case "a text that its mask holds whole":
                Stagehand.Display(Masked(400));
                break;
            case "two ribbons":
                // The ribbons stand 600 apart and touch nothing; their number alone is the fault.
                Stagehand.Display(new Node(Kit.Ribbon("One").At(0, 300), Kit.Ribbon("Two").At(0, -300)));
                break;
            case "a pop-up taller than the screen":
                GameManager.UITips.Add(Kit.Popup("Tall", null, Kit.Gap(1800)));
                break;
            case "a card's ribbon whose tail leaves the screen":
                Stagehand.Display(Kit.Ribbon("Total").Scaled(0.8f).At(250, 600));
                break;
            case "a card's ribbon inside the screen":
                Stagehand.Display(Kit.Ribbon("Total").Scaled(0.62f).At(236, 600));
                break;
            case "a plate over half a text":
                // The plate is added after the words and so lies over them, from 25 right of their
                // middle to past their end.
                Stagehand.Display(
                    new Node(
                        new Node(Kit.Text("Covered words", style, 500, 80)),
                        new Box(Palette.Moonlight).Sized(250, 80).At(150, 0)
                    )
                );
                break;
            case "a text on its plate, and one wholly behind a backdrop":
                // Here the plate comes first and lies beneath its words. The backdrop added next
                // covers everything whole, and words hidden entirely are not a fault.
                Stagehand.Display(
                    new Node(new Box(Palette.Moonlight).Sized(500, 80), Kit.Text("On its plate", style, 500, 80))
                );
                GameManager.UITips.Add(Kit.Backdrop());
                break;
            case "a bubble over the words beside what it tells of":
                // A tip may lie over words, where the bare plate of the case above may not.
                Stagehand.Display(
                    new Node(new Node(Kit.Text("Words beside", style, 500, 80)), Kit.Tip("A tip").At(150, -60))
                );
                break;
            case "a masked picture in a list, over half a text":
                Stagehand.Display(ListOver(scrolledAway: false));
                break;
            case "a masked picture scrolled out of its list, over half a text":
                Stagehand.Display(ListOver(scrolledAway: true));
                break;
            case "a pop-up whose moon lies over a count behind it":
            case "a pop-up whose moon lies over a count that its backdrop hides":
            case "a pop-up whose moon lies clear of a count behind it":
                var popup = Kit.Popup("Moonlit", null, Kit.Gap(300));
                // Laid out before it is shown, because the count has to be placed by the moon,
                // whose position is relative to the card and the card's to the pop-up.
                popup.LayOut();
                var moon = popup.Moon.Position + popup.Card.Position;
                var clear = screen.Contains("clear") ? 200 : 0;
                Stagehand.Display(new Node(Kit.Word("12,450", style).At(moon.X + clear, moon.Y)));
                // Added before the pop-up, so that it hides the count and not the pop-up.
                if (screen.Contains("backdrop"))
                    GameManager.UITips.Add(Kit.Backdrop());
                GameManager.UITips.Add(popup);
                break;
            case "a purse half over the counters of a screen dimmed behind it":
            case "a purse that counts what a screen dimmed behind it counts":
            case "a purse over counters that a backdrop hides":
                // Dimmed by a bare darkness, so that no pop-up's own order of counters steps in.
                GameManager.UIMain.Add<Node>(
                    screen.Contains("counts what")
                        ? new Diamond().At(300, 600)
                        : new Node(new Physical().At(-376, 0), new Gold().At(-62, 0)).At(0, 890)
                );
                // At 0.72 the darkness lets the counters show through, so they can still clash
                // with the purse; the backdrop takes them out of sight.
                GameManager.UITips.Add<Node>(
                    screen.Contains("backdrop") ? Kit.Backdrop() : new Box(Palette.Night.WithAlpha(0.72f)).Filling()
                );
                GameManager.UITips.Add(Kit.Purse(new Diamond()));
                break;
            case "a pop-up without counters over a screen's counters":
                GameManager.UIMain.Add(new Node(new Gold().At(-62, 0), new Diamond().At(252, 0)).At(0, 890));
                GameManager.UITips.Add(Kit.Popup("Tip", () => { }, Kit.Gap(200)));
                break;
            case "a chat whose first message has scrolled out of sight":
            case "a chat of four messages, all in sight":
                var phone = GameManager.UITips.Add(new StoryPhone());
                // Nine messages push the first one out of the phone, and four leave it in sight.
                var messages = screen.Contains("four") ? 4 : 9;
                phone.Show([.. Enumerable.Repeat((UseDialogType.Eric, 3972), messages)], null, () => { });
                game.Frame().Tap("Check");
                // As many taps as messages, each half a second after the one before, so that the
                // chat has time to move on; the wait after the loop does the same for the last.
                for (var message = 0; message < messages; message++)
                    game.Wait(0.5f).Tap(new Vector2(0, 300));
                game.Wait(1);
                break;
            case "a speaker whose bun the top of her portrait cuts off":
            case "a speaker whole in her portrait, her foot under the bubble":
                // The bun is a circle of radius 50. Centred at 20 its top would be at -30, above
                // the picture's edge at 0; centred at 70 it starts at 20 and is whole.
                var bun = screen.Contains("cuts") ? 20 : 70;
                var speaker = Stagehand.Display(new Human_Dialog(UseDialogType.安娜, -1));
                speaker.Init();
                // Set after Init, so the drawn bust replaces whatever portrait that gave her. The
                // bun's height is part of the sprite's name, which keeps the two busts apart.
                speaker.Portrait.Sprite = Sprite.FromSvg(
                    $"bust {bun}",
                    new(400, 600),
                    () =>
                        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 400 600'>"
                        + $"<circle cx='200' cy='{bun}' r='50' fill='#8c5a3c'/><circle cx='200' cy='220' r='90' fill='#f6d8c2'/>"
                        + "<rect x='100' y='320' width='200' height='280' fill='#5440b0'/></svg>"
                );
                // The size must be right first, since the next line reckons with it to put the
                // portrait's foot 50 below the top of the bubble.
                speaker.Portrait.SizeToSprite();
                // Its foot, where the bust is cut, stands behind the bubble.
                speaker.Portrait.Y = Human_Dialog.BubbleTop - 50 + speaker.Portrait.Pivot.Y * speaker.Portrait.Size.Y;
                speaker.SetDiaLogShow("A line");
                break;
            case "two pop-ups, one over the other":
                // The one behind has the larger gap, so it shows around the one in front; a pop-up
                // covered in part by another is no fault.
                GameManager.UITips.Add(Kit.Popup("Behind", () => { }, Kit.Gap(600)));
                GameManager.UITips.Add(Kit.Popup("In front", () => { }, Kit.Gap(200)));
                break;
        }
    }

    /// <summary>
    /// This one is not returned in the list of faults: making the picture ends the journey with an
    /// exception that names it, even though the picture is never displayed.
    /// </summary>
    [Fact]
    public void A_missing_picture_is_a_fault() =>
        Assert.Contains("nowhere", Assert.Throws<JourneyException>(() => Show(_ => Kit.Picture("nowhere"))).Message);
}
