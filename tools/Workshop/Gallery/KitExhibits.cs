/*
 * Builds sample screens from the Kit's controls, so that their look can be judged apart from the
 * game's own screens. Each exhibit composes a tree of nodes and hands it to Stagehand.Display. Two
 * of them then let the game run a frame and touch one control, found by its caption or name, to
 * bring up a state that only input gives. The class keeps no state, and none of its exhibits takes
 * a shot itself: they only leave the screen set up.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>
/// The captions are plain literals rather than TextId entries, so rewording one changes only these
/// screens, except where Matches looks a control up by it.
/// </summary>
static class KitExhibits
{
    /// <summary>
    /// The game argument goes unused here, as the pop-up needs no input.
    /// </summary>
    [Exhibit]
    static void Kit_Popup(Journey game)
    {
        // Four rewards with amounts of one, two and three digits, so the row shows how differently
        // wide counts sit side by side.
        ShowItemInfo[] rewards =
        [
            new(ItemId.Coins, 150),
            new(ItemId.Diamonds, 10),
            new(ItemId.Bomb, 1),
            new(ItemId.UnlimitedStamina, 90),
        ];
        // The close handler is empty: the pop-up is only looked at, and closing it would do
        // nothing. Two of the three stars are lit, which puts both kinds of star in one picture.
        Stagehand.Display(
            Kit.Popup(
                "Well done!",
                onClose: () => { },
                Kit.Hero(Kit.Stars(3, lit: 2, side: 170)),
                Kit.Text("Every stitch in its place. The atelier is proud of you."),
                Kit.Rewards(rewards),
                Kit.MainButton("Claim")
            )
        );
    }

    /// <summary>
    /// The tones and glyphs come from their enums, so a new value appears here without an edit.
    /// Display comes first and a frame runs before the press, which needs the button's position on
    /// the stage. Single throws unless exactly one match for "Pressed" is found, so no other
    /// control here may bear that word. The press is not followed by a release, so the button is
    /// held down.
    /// </summary>
    [Exhibit]
    static void Kit_Buttons(Journey game) =>
        Stagehand
            .Display(
                Kit.Column(
                    30,
                    Kit.Grid(3, 16, [.. Enum.GetValues<Tone>().Select(tone => Kit.Button($"{tone}", null, tone, 320))]),
                    Kit.Row(20, Kit.PriceButton(ItemId.Diamonds, 900), Kit.AdButton("Free")),
                    Kit.Row(
                        20,
                        Kit.Button("Disabled").Set(it => it.Interactable = false),
                        Kit.Button("Pressed"),
                        Kit.SmallButton("Go")
                    ),
                    Kit.Button("Einkaufswagen jetzt leeren", null, Tone.Mint, 460),
                    // The close glyph is shown once, as the close button that a card wears.
                    Kit.Grid(
                        7,
                        20,
                        [
                            .. Enum.GetValues<Glyph>()
                                .Where(glyph => glyph != Glyph.Close)
                                .Select(glyph => Kit.IconButton(glyph)),
                        ]
                    ),
                    Kit.Row(
                        24,
                        Kit.IconToggle(Glyph.Music).Set(it => it.IsOn = true),
                        Kit.IconToggle(Glyph.Sound),
                        Kit.CloseButton(null)
                    ),
                    Kit.Ribbon("Super Hard", Tone.Crimson),
                    Kit.Plaque(Kit.Text("Bright text on a plaque", Styles.Bright))
                )
            )
            .Set(_ => game.Frame().Stage.Input.Press(game.Matches("Pressed").Single().WorldPosition));

    /// <summary>Each kind of button at rest, as deep as a finger sinks it, and switched off; every switch both ways.</summary>
    [Exhibit]
    static void Kit_States(Journey game)
    {
        // Factories rather than nodes, because each kind is needed three times in its row and
        // every place needs a node of its own. Each must return a Button, or the cast that
        // switches the third one off throws.
        Func<Node>[] kinds =
        [
            () => Kit.MainButton("Play", width: 300),
            () => Kit.Button("Later", width: 300),
            () => Kit.PriceButton(ItemId.Diamonds, 60, width: 300),
            () => Kit.AdButton("Free", width: 300),
            () => Kit.SmallButton("Claim", width: 200),
            () => Kit.IconButton(Glyph.Gear),
        ];
        // The three calls must keep the order of the headings below: resting, pressed, disabled.
        // The sunk look is set through the scale, as a real press would sink just one button. The
        // query is lazy and builds its nodes when it is spread into the column; enumerating it
        // again would build another 18.
        var rows = kinds.Select(make =>
            Kit.Row(
                24,
                make(),
                make().Set(it => it.Scale = new(Button.SunkScale)),
                make().Set(it => ((Button)it).Interactable = false)
            )
        );
        // The headings are 300 wide, like the first four kinds of button, so they stand over their
        // columns. Progress is shown empty, partial and full, at 0, 2 and 5 of 5. The tap at the
        // end finds its field by the name "Focused", not by its text, and gives it the focus while
        // its neighbours stay without.
        Stagehand
            .Display(
                Kit.Column(
                    26,
                    Kit.Row(
                        24,
                        Kit.Text("Resting", Styles.Bright, 300),
                        Kit.Text("Pressed", Styles.Bright, 300),
                        Kit.Text("Disabled", Styles.Bright, 300)
                    ),
                    Kit.Column(18, [.. rows]),
                    Kit.Card(
                        Kit.Row(
                            30,
                            Kit.Switch().Set(it => it.IsOn = true),
                            Kit.Switch(),
                            Kit.IconToggle(Glyph.Music, side: 110).Set(it => it.IsOn = true),
                            Kit.IconToggle(Glyph.Music, side: 110)
                        ),
                        Kit.Row(
                            30,
                            Kit.CheckBox("Ticked", width: 300).Set(it => it.IsOn = true),
                            Kit.CheckBox("Not ticked", width: 300)
                        ),
                        Kit.Row(
                            40,
                            Kit.Item(ItemId.Diamonds, 50, 120),
                            Kit.Item(ItemId.Bomb, 2, 120),
                            Kit.Item(ItemId.Rocket, 1, 120).With(Kit.Lock(56).Pinned(Anchor.TopRight)),
                            Kit.Item(ItemId.Coins, 500, 120).With(Kit.Tick(56).Pinned(Anchor.TopRight))
                        ),
                        Kit.Row(
                            30,
                            Kit.Stars(3, lit: 0, side: 60),
                            Kit.Stars(3, lit: 1, side: 60),
                            Kit.Stars(3, lit: 3, side: 60)
                        ),
                        Kit.Row(
                            20,
                            Kit.Progress(260).Show(0, 5),
                            Kit.Progress(260).Show(2, 5),
                            Kit.Progress(260).Show(5, 5)
                        ),
                        Kit.Row(
                            20,
                            Kit.TextField(300).Set(field => field.Placeholder = "Name"),
                            Kit.TextField(300).Set(field => field.Text = "Luna").Named("Focused"),
                            Kit.TextField(300).Set(field => field.Text = "Stella")
                        )
                    )
                )
            )
            .Set(_ => game.Frame().Tap(game.Matches("Focused").Single()));
    }

    /// <summary>
    /// The tabs, the list row and the bottom area share a width of 960, so their edges line up;
    /// change them together. "Luna 月" and "Français" put a Chinese character and an accented letter
    /// before the fonts.
    /// </summary>
    [Exhibit]
    static void Kit_Page(Journey game) =>
        Stagehand.Display(
            Kit.Page(
                "Atelier",
                onBack: () => { },
                Kit.Column(
                    26,
                    Kit.Tabs(960, null, "Boutique", "Wardrobe", "Collection"),
                    Kit.ListRow(
                        960,
                        Kit.Item(ItemId.MagicWand, 3, 150),
                        Kit.Column(8, Kit.Text("Win five levels", Styles.Body.Left, 440), Kit.Progress(440).Show(3, 5)),
                        Kit.SmallButton("Claim").With(Kit.RedDot())
                    ),
                    Kit.Card(
                        Kit.TextField().Set(field => field.Placeholder = "Your name"),
                        Kit.TextField().Set(field => field.Text = "Luna 月"),
                        Kit.Row(
                            30,
                            Kit.Switch().Set(it => it.IsOn = true),
                            Kit.Switch(),
                            Kit.Dropdown(["English", "Français"], 320)
                        ),
                        Kit.CheckBox("Don't show again today").Set(it => it.IsOn = true),
                        Kit.Divider(),
                        Kit.Row(
                            24,
                            Kit.Timer("2D 04H"),
                            Kit.Lock(),
                            Kit.Tick(),
                            Kit.Badge("3"),
                            Kit.Badge("NEW", Tone.Amber)
                        ),
                        Kit.Text("A quiet note for what matters less", Styles.Note)
                    ),
                    Kit.Area(960, 200, Kit.Tip("Tap here to begin").At(-100, -50), Kit.Picture("ui/hand").At(330, 0))
                )
            )
        );

    /// <summary>
    /// Shows the pictures by what the assets hold, not by a list kept here.
    /// </summary>
    [Exhibit]
    static void Kit_Icons(Journey game)
    {
        // The items come first, then the styles. Concat drops no duplicates, so a name found in
        // both would be shown twice.
        var names = game.Stage.Assets.NamesIn("items").Concat(game.Stage.Assets.NamesIn("styles"));
        // Five pictures of 150 with gaps of 22 take 5 * 150 + 4 * 22 = 838 across. The grid grows
        // with the number of names, and nothing here scrolls or splits it.
        Stagehand.Display(Kit.Card(Kit.Grid(5, 22, [.. names.Select(name => Kit.Picture(name, 150))])));
    }
}
