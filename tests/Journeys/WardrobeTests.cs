/*
 * Plays through the wardrobe: the catalogue with its filters, arrows and purchases, the handbook
 * of suits, the lessons that introduce them, and the ways in and out. Shop opens the catalogue
 * with a given purse, and the tests that start elsewhere walk there themselves. Catalogue, List
 * and Cell look the open panel up anew on each use and are called inside game.Read or game.Run.
 * ButtonOf joins them to the taps: it scrolls a row into view and hands back one of its buttons.
 * Most purchases are checked twice, on the screen and in the player's data.
 */
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Tests;

public class WardrobeTests
{
    /// <summary>
    /// These are values of moneytype in the garment rows. A row may hold neither: a Wishing Pond
    /// garment has 3 and is not for sale.
    /// </summary>
    const int ForCoins = 1;
    const int ForDiamonds = 0;

    /// <summary>
    /// Find gives null while the catalogue is closed, so any use then throws. Looking it up each
    /// time keeps it right after the panel is removed and opened again.
    /// </summary>
    static UIWardrobe Catalogue => UIManager.Find<UIWardrobe>()!;

    static RecyclingList<WardrobeItem> List => Catalogue.All<RecyclingList<WardrobeItem>>().Single();

    /// <summary>
    /// The cast throws on the suit tab, whose rows are Class_suitExc. The list is copied inside the
    /// read, so later filters do not change it.
    /// </summary>
    static List<Class_spineExc> ListedGarments(Journey game) =>
        game.Read(() => Catalogue.Listed.Cast<Class_spineExc>().ToList());

    /// <summary>
    /// Inactive cells are passed over, and First throws when the row has no cell in use, which is
    /// why ButtonOf scrolls before it asks.
    /// </summary>
    static WardrobeItem Cell(string name) =>
        Catalogue.All<WardrobeItem>().First(cell => cell.Name == name && cell.ActiveInHierarchy);

    /// <summary>Scrolls the list to a cell, and finds one of its buttons.</summary>
    internal static Node ButtonOf(Journey game, string cell, string button)
    {
        game.Run(() =>
        {
            // The index counts through the listed rows, so the garment must pass the filters now
            // in force; otherwise FindIndex gives -1.
            var index = Catalogue.Listed.ToList().FindIndex(row => Key(row) == cell);
            Catalogue.All<RecyclingList<WardrobeItem>>().Single().ScrollTo(index);
        });
        // One frame must pass between the scroll and the search, so that the list can lay out the
        // cells of its new position.
        return game.Frame()
            .Read(() => Cell(cell).All<Node>().First(node => node.Name == button && node.ActiveInHierarchy));
    }

    /// <summary>
    /// The same key names a row and its cell: a suit numbered 1006 becomes "suit 1006", and a
    /// garment goes by its icon.
    /// </summary>
    static string Key(object row) => row is Class_suitExc suit ? $"suit {suit.suit}" : ((Class_spineExc)row).icon;

    static Journey Shop(int coins, int diamonds)
    {
        var game = Journey.AtHome(45);
        // The purse is filled before the catalogue opens, so it opens with the money the test
        // counts on. The caller owns the Journey and disposes of it.
        game.Run(() => (data.coin, data.diamonds) = (coins, diamonds));
        return game.Tap("Wardrobe").Wait(1).Tap("Shop").Wait(1).WaitFor("Only owned");
    }

    [Fact] // Buy Coins' purse lay over the catalogue's title, of which only the "W" was left to see.
    public void Buy_coins_from_the_catalogue_lays_its_purse_over_none_of_the_catalogues_words()
    {
        using var game = Shop(100, 2_000);
        game.Tap(game.Read<Node>(() => Catalogue.All<Gold>().Single(counter => counter.IsSeen).AddButton));
        game.WaitFor(nameof(UIGetCoin)).Wait(0.5f).Tap("Buy").WaitFor(nameof(UIBuyMaterials)).Wait(1);

        var (purse, covered) = game.Read(() =>
        {
            var purse = UIManager.Find<UIBuyMaterials>()!.All<Node>().Single(node => node.Name == Kit.PurseName);
            // Blank and unseen labels are left out, as covering them would hide no words.
            var words = Catalogue.All<Label>().Where(label => label.IsSeen && label.PlainText.Trim() != "");
            return (purse.WorldRect, words.Where(label => label.WorldRect.Overlaps(purse.WorldRect)).ToList());
        });
        // A purse with no size would overlap nothing and let the next check pass for the wrong
        // reason.
        Assert.True(purse.Size.X > 0);
        Assert.Empty(covered.Select(label => label.PlainText));
    }

    [Fact]
    public void A_slot_lists_coins_by_price_then_diamonds_by_quality_and_its_filters_narrow_it()
    {
        using var game = Shop(100_000, 0).Tap("shoe").Wait(0.5f);
        var listed = ListedGarments(game);
        // Only the leading run of coin garments is taken. In an order of coins, coins, diamonds,
        // coins the last one would fall into the rest and fail the diamonds check below.
        var coins = listed.TakeWhile(row => row.moneytype == ForCoins).ToList();

        Assert.Equal(game.Read(() => UIWardrobe.CurCreatItem(dressTab.shoe).Count), listed.Count);
        Assert.Equal(coins.OrderBy(row => row.price).Select(row => row.price), coins.Select(row => row.price));
        Assert.All(listed.Skip(coins.Count), row => Assert.Equal(ForDiamonds, row.moneytype));
        // IndexQuality turns a quality into its rank, and the ranks must not fall from one row to
        // the next; equal ones may stand side by side.
        var qualities = listed.Skip(coins.Count).Select(row => UIWardrobe.IndexQuality(row.quality)).ToList();
        Assert.Equal(qualities.Order(), qualities);
        // Garments of suit 1000 must not be offered at all.
        Assert.DoesNotContain(listed, row => row.suit == 1000);

        game.Tap("Styles").Tap("grace").Wait(0.2f);
        var graceful = ListedGarments(game);
        // The bounds demand that the filter removes something and still leaves something.
        Assert.InRange(graceful.Count, 1, listed.Count - 1);
        Assert.All(graceful, row => Assert.Contains(DressStyle.grace, Game.Ui.Attribute.Of(row)));

        game.Tap("Only owned").Wait(0.2f);
        var owned = ListedGarments(game);
        Assert.All(owned, row => Assert.True(game.Read(() => Owns(row))));
        // An owned garment of another style proves that the ownership filter replaced the style
        // filter and did not add to it.
        Assert.Contains(owned, row => !Game.Ui.Attribute.Of(row).Contains(DressStyle.grace));
        game.Tap("Only not owned").Wait(0.2f);
        // After this tap the list is back at its full count, so neither the ownership nor the
        // style filter still narrows it.
        Assert.Equal(listed.Count, ListedGarments(game).Count);
    }

    [Theory] // "Сексуальный" widens every chip, so that four no longer fit side by side.
    [InlineData("en-US", 4)]
    [InlineData("ru-RU", 3)]
    public void The_style_chips_lie_in_even_rows_inside_their_drawer_and_the_list_begins_below_it(
        string locale,
        int perRow
    )
    {
        using var game = Journey.AtHome(45, new() { Locale = locale });
        game.Tap("Wardrobe").Wait(1).Tap("Shop").Wait(1).WaitFor("Only owned").Tap("Styles").Wait(0.5f);
        var (chips, drawer, list) = game.Read(() =>
        {
            // The drawer is found from the first chip, two parents up.
            var chips = Catalogue.All<AttTogEvent>().ToList();
            return (chips.Select(chip => chip.WorldRect).ToList(), chips[0].Parent!.Parent!.WorldRect, List.WorldRect);
        });

        // Chips count as one row when their tops differ by less than a unit from the first chip's.
        Assert.Equal(perRow, chips.Count(chip => Math.Abs(chip.Max.Y - chips[0].Max.Y) < 1));
        Assert.All(chips, chip => Assert.True(drawer.Contains(chip.Min) && drawer.Contains(chip.Max), $"{chip}"));
        // Each chip overlaps itself, so exactly one match means that it touches no other chip.
        Assert.All(chips, chip => Assert.Single(chips, other => other.Overlaps(chip)));
        // Y grows upwards: the list's top edge must not be higher than the drawer's lower edge.
        Assert.True(list.Max.Y <= drawer.Min.Y, $"The list's top {list.Max.Y} is over the drawer's foot.");
    }

    [Fact]
    public void A_slot_chosen_while_another_is_filtered_and_scrolled_lists_its_own_rows_from_the_top()
    {
        using var game = Shop(0, 0).Tap("shoe").Wait(0.5f).Tap("Styles").Tap("grace").Wait(0.5f);
        // The list is sent to its end, so that an offset carried over to the next slot would show.
        game.Run(() => List.Offset = List.Range).Frame();

        foreach (var slot in new[] { dressTab.wing, dressTab.suit, dressTab.hairUp })
        {
            game.Tap($"{slot}").Wait(0.5f);
            Assert.Equal(0, game.Read(() => List.Offset));
            Assert.True(game.Read(() => Catalogue.Listed.All(row => StylesOf(row).Contains(DressStyle.grace))));
            // Each slot is left scrolled to its end for the next turn, so every change of slot is
            // tested from a moved list.
            game.Run(() => List.Offset = List.Range).Frame();
        }

        // Attribute.Of has separate overloads for suits and garments, and the compiler picks
        // between them by static type, so a row held as object must be cast first.
        static DressStyle[] StylesOf(object row) =>
            row is Class_suitExc suit ? Game.Ui.Attribute.Of(suit) : Game.Ui.Attribute.Of((Class_spineExc)row);
    }

    [Theory] // The list's arrows lie on a strip of their own beneath it, where they cover no cell's words.
    [InlineData("suit")]
    [InlineData("hairUp")]
    public void The_lists_arrows_cover_no_words_of_its_cells(string tab)
    {
        using var game = Shop(0, 0).Tap(tab).Wait(0.5f);
        Assert.True(game.Sees("Scroll down"));
        // The list is tested at its top and halfway down, where there is more of it in both
        // directions.
        foreach (var offset in new[] { 0, 0.5f })
        {
            var covered = game.Run(() => List.Offset = List.Range * offset)
                .Wait(0.5f)
                .Read(() =>
                {
                    var view = List.WorldRect;
                    // The two names form one pattern, so IsSeen is asked of both arrows and not
                    // only of the second.
                    var arrows = Catalogue
                        .All<Node>()
                        .Where(node => node.Name is "Scroll down" or "Scroll up" && node.IsSeen)
                        .Select(node => node.WorldRect)
                        .ToArray();
                    // Letters are measured one by one, as a label's rectangle may reach under an
                    // arrow where no letter stands. Their corners are turned into world space and
                    // sorted by Min and Max, since the conversion may swap them. Letters whose
                    // centre lies outside the list's view are cut off anyway and do not count.
                    return List.All<Label>()
                        .Where(label => label.IsSeen)
                        .Where(label =>
                            label
                                .GlyphRects.Select(glyph => (label.ToWorld(glyph.Min), label.ToWorld(glyph.Max)))
                                .Select(ends => new Rect(
                                    Vector2.Min(ends.Item1, ends.Item2),
                                    Vector2.Max(ends.Item1, ends.Item2)
                                ))
                                .Any(glyph => view.Contains(glyph.Center) && arrows.Any(glyph.Overlaps))
                        )
                        .Select(label => label.PlainText)
                        .ToArray();
                });
            Assert.Empty(covered);
        }
    }

    [Fact]
    public void Arrows_mark_more_of_the_list_and_tabs_and_an_ownership_filter_clicks_only_as_it_goes_on()
    {
        using var game = Shop(0, 0).Wait(0.5f);
        // The tabs start at their left end, so only the arrow to the right shows.
        Assert.Equal((true, false), (game.Sees("Scroll right"), game.Sees("Scroll left")));
        game.Tap("shoe").Wait(0.5f);
        Assert.Equal((true, false), (game.Sees("Scroll down"), game.Sees("Scroll up")));

        game.Tap("Scroll down").Wait(1);
        Assert.True(game.Read(() => List.Offset) > 0, "The arrow does not scroll.");
        Assert.True(game.Sees("Scroll up"));
        // At Range the list is at its end, so the downward arrow must go and the upward one stay.
        game.Run(() => List.Offset = List.Range).Frame();
        Assert.Equal((false, true), (game.Sees("Scroll down"), game.Sees("Scroll up")));

        // The pause lets earlier sounds end, so that a click heard next can only come from this
        // tap.
        game.Wait(1).Tap("Only owned");
        Assert.True(game.Read(Clicks), "Switching a filter on is silent.");
        game.Wait(1).Tap("Only owned");
        Assert.False(game.Read(Clicks), "Switching a filter off clicks.");

        // The clip of a playing source is traced back to its entry to learn its name. The playing
        // test comes first, so idle sources are not looked up; Single throws if a playing clip is
        // not listed exactly once.
        static bool Clicks() =>
            AudioMgr.This!.sourceList.Any(source =>
                source.IsPlaying
                && AudioMgr.This.audioClipList.Single(entry => entry.clip == source.Clip).name
                    == MusicAudio.通用按钮音效
            );
    }

    [Fact]
    public void One_tap_buys_a_garment_that_is_then_counted_kept_and_worn_and_too_little_money_buys_nothing()
    {
        using var game = Shop(100_000, 0).Tap("shoe").Wait(0.5f);
        var listed = ListedGarments(game);
        // The list is fixed before anything is bought, so it goes on holding the garment bought
        // below.
        var unowned = listed.Where(row => !game.Read(() => Owns(row))).ToList();
        // Coin garments are sorted by price, so the first is the cheapest one unowned. The purse
        // holds no diamonds, so the other cannot be paid for.
        var (cheap, dear) = (
            unowned.First(row => row.moneytype == ForCoins),
            unowned.First(row => row.moneytype == ForDiamonds)
        );
        var counter = game.Read(() => Catalogue.OwnText);

        game.Tap(ButtonOf(game, cheap.icon, "Buy")).Wait(0.2f);

        Assert.True(game.Sees("Purchase succeeded"));
        // The counter reads owned/total: "12/60" must become "13/60", with the total unchanged.
        var (had, total) = (int.Parse(counter.Split('/')[0]), counter.Split('/')[1]);
        Assert.Equal($"{had + 1}/{total}", game.Read(() => Catalogue.OwnText));
        Assert.Equal(100_000 - (int)cheap.price, game.Read(() => data.coin));
        Assert.True(
            game.Read(() =>
                Cell(cheap.icon).All<Label>().Any(label => label.ActiveInHierarchy && label.Text == "Owned")
            )
        );

        game.Wait(3).Tap(ButtonOf(game, dear.icon, "Buy")).Wait(0.2f);
        Assert.True(game.Sees("Insufficient Diamonds"));
        Assert.False(game.Read(() => Owns(dear)));
        // With no coins left, the next garment fails for lack of coins, where the last one failed
        // for lack of diamonds.
        game.Run(() => data.coin = 0).Wait(3);
        // Free garments are left out, as an empty purse could pay for them. The first of the rest
        // is skipped because it may be the one already bought.
        var other = unowned.Where(row => row.moneytype == ForCoins && row.price > 0).Skip(1).First();
        game.Tap(ButtonOf(game, other.icon, "Buy")).Wait(0.2f);
        Assert.True(game.Sees("Insufficient Coins"));
        Assert.False(game.Read(() => Owns(other)));

        game.Tap(ButtonOf(game, cheap.icon, "Preview")).WaitFor(nameof(UINewPreview));
        // The preview must show the chosen garment's own resource, not merely open.
        Assert.Contains(cheap.resources, game.Read(() => UIManager.Find<UINewPreview>()!.uiModel.Shown.ToList()));
        game.Tap("Close").Wait(1);

        // After a restart the garment can only be known from what was saved.
        game.Restart().WaitFor("Daily Task").Wait(0.5f);
        Assert.True(game.Read(() => Owns(cheap)));
        game.Tap("Dress Up").WaitFor("Shoes").Tap("Shoes").Wait(1).Tap(cheap.icon).Wait(0.5f);
        // partList is keyed by slot; a slot with nothing on gives the default, which fails the
        // comparison.
        Assert.Equal(cheap.resources, game.Read(() => UIDress.partList.GetValueOrDefault(dressTab.shoe)));
    }

    [Fact]
    public void The_suit_tab_lists_35_suits_whose_price_falls_piece_by_piece_and_whose_card_ticks_the_owned()
    {
        using var game = Shop(400_000, 0).Tap("suit").Wait(0.5f);
        var suits = game.Read(() => Catalogue.Listed.Cast<Class_suitExc>().ToList());
        Assert.Equal(35, suits.Count);
        var suit = suits.First(row => !game.Read(() => Owns(row)));
        var pieces = game.Read(() => SpineManager.GetListPart((int)suit.suit));
        // The price is read while no piece has been granted yet, and the later sums are taken from
        // it.
        var price = game.Read(() => SpineManager.GetSuitPrice((int)suit.suit));
        Assert.True(
            game.Read(() =>
                ButtonOf(game, $"suit {suit.suit}", "Buy").All<Label>().Any(label => label.Text == $"{price}")
            )
        );

        // The piece is granted behind the catalogue's back, so the test goes to another tab and
        // back to have the suits listed anew.
        game.Run(() => GrantGarment(pieces[0])).Tap("hairUp").Wait(0.3f).Tap("suit").Wait(0.3f);
        // A suit at 900 with a piece worth 120 already owned must now cost 780.
        var cheaper = $"{price - pieces[0].price}";
        Assert.True(
            game.Read(() => ButtonOf(game, $"suit {suit.suit}", "Buy").All<Label>().Any(label => label.Text == cheaper))
        );

        game.Tap(ButtonOf(game, $"suit {suit.suit}", "Suit card")).WaitFor(nameof(UISuitShow)).Wait(0.5f);
        // Exactly one mark means that the granted piece is ticked and none of the others.
        Assert.Single(game.Matches("Owned mark"));
        Assert.Equal((int)suit.suit, game.Read(() => UIManager.Find<UISuitShow>()!.suit));
        game.Tap("Close").Wait(1);

        // Coins and counter are read after the grant, so that the differences below come from the
        // purchase alone.
        var (coins, counter) = game.Read(() => (data.coin, Catalogue.OwnText.Split('/')));
        game.Tap(ButtonOf(game, $"suit {suit.suit}", "Buy")).Wait(0.2f);
        Assert.Equal($"{int.Parse(counter[0]) + 1}/{counter[1]}", game.Read(() => Catalogue.OwnText));
        // Buying a suit must hand over every piece, not just mark the suit as owned.
        Assert.True(game.Read(() => Owns(suit) && pieces.TrueForAll(Owns)));
        // The player pays only for the missing pieces, the same reduced sum the button showed.
        Assert.Equal(coins - (int)(price - pieces[0].price), game.Read(() => data.coin));
    }

    [Fact]
    public void A_suit_bought_in_the_boutique_is_celebrated_and_forward_goes_dressing()
    {
        using var game = Journey.AtHome(45);
        // The celebration is called directly for suit 1006, so nothing is bought here and no money
        // is needed.
        game.Run(() => DressRoutes.CelebrateSuit(1006)).WaitFor(nameof(UIWardrobeSuccess)).Wait(1);
        var pieces = game.Read(() => SpineManager.GetListPart(1006));
        Assert.All(pieces, piece => Assert.True(game.Sees(piece.icon)));

        game.Tap("Forward").Wait(1);
        // The main page must be gone as well, not merely covered by the dressing page.
        Assert.True(game.Read(() => UIManager.Find<UIDress>() != null && UIManager.Find<UIMain>() == null));
        Assert.False(game.Sees(nameof(UIWardrobeSuccess)));
    }

    [Fact]
    public void With_the_server_dead_the_wardrobe_tab_opens_the_catalogue_and_back_goes_dressing()
    {
        using var game = Journey.AtHome(45, new() { ServerRuns = false });
        // With a server the same tap opens the handbook; without one the catalogue has to appear
        // straight away and still list its garments.
        game.Tap("Wardrobe").WaitFor("Only owned").Wait(0.5f);
        Assert.NotEmpty(ListedGarments(game));

        game.Tap("Back").WaitFor(nameof(UIDress)).Wait(0.5f);
        Assert.Null(game.Read(() => UIManager.Find<UIWardrobe>()));
    }

    [Fact]
    public void Buying_a_suits_last_piece_in_the_handbook_colours_its_row_and_moves_its_class_bar()
    {
        using var game = Journey.AtHome(45);
        var (suit, pieces) = game.Read(() =>
        {
            // The suit must be unowned and made up wholly of coin garments, since coins are the
            // only money this test provides.
            var suit = suitExc.list.Values.First(row =>
                row.classification == (int)SuitClass.红毯礼服
                && !Owns(row)
                && SpineManager.GetListPart((int)row.suit).TrueForAll(piece => piece.moneytype == ForCoins)
            );
            return (suit, SpineManager.GetListPart((int)suit.suit));
        });
        game.Run(() =>
        {
            data.coin = 900_000;
            // All pieces but the last are granted, so a single purchase completes the suit.
            pieces.SkipLast(1).ToList().ForEach(piece => GrantGarment(piece));
        });
        // The last label of the class's entry holds its owned/total count.
        string ClassCount() =>
            game.Read(() =>
                UIManager
                    .Find<UICollection>()!
                    .All<CollectionItem>()
                    .Single(item => item.Class == SuitClass.红毯礼服)
                    .All<Label>()
                    .Last()
                    .Text
            );
        game.Tap("Wardrobe").Wait(1.5f);
        // Read after the grants and before the purchase, so the rise by one can only come from the
        // last piece.
        var before = ClassCount();

        game.Tap("Red Carpet")
            .Wait(1)
            .Tap($"suit {suit.suit}")
            .Wait(1)
            .Tap(pieces[^1].icon)
            .Wait(0.5f)
            .Tap("Buy")
            .Wait(0.5f);
        // No one buys the suit as such: owning its last piece is enough for Owns to hold.
        Assert.True(game.Read(() => Owns(suit)));
        game.Tap("Back").Wait(1);
        // A suit of eight pieces must now read "8/8".
        Assert.True(game.Sees($"{pieces.Count}/{pieces.Count}"));
        // The card sits one or two levels below the node named after the suit, so both are tried.
        // Its picture must no longer be grey.
        Assert.False(
            game.Read(() =>
                UIManager
                    .Find<UICollectionSuit>()!
                    .All<GarmentCard>()
                    .First(card =>
                        card.Parent?.Name == $"suit {suit.suit}" || card.Parent?.Parent?.Name == $"suit {suit.suit}"
                    )
                    .phone.Grey
            )
        );

        game.Tap("Back").Wait(1.5f);
        var (had, total) = (int.Parse(before.Split('/')[0]), before.Split('/')[1]);
        Assert.Equal($"{had + 1}/{total}", ClassCount());
    }

    [Fact] // The style under the hand takes the tap that the guide asks for, and the list shows that style alone.
    public void The_catalogues_guide_opens_the_style_drawer_and_points_at_a_style_once()
    {
        using var game = Journey.AtHome(45);
        // A flag that is true marks a lesson already given: the dream tip is set aside, and the
        // catalogue's own lesson is still due.
        game.Run(() => (data.uiDataState.isFirstOpenDreamTip, data.uiDataState.isFirstOpenUIWardrobe) = (true, false));
        game.Run(() => DressRoutes.OpenCatalogue(isFromTask: false)).WaitFor(nameof(UIGuideinfo)).Wait(0.5f);
        Assert.False(game.Read(() => Catalogue.IsDrawerOpen));

        // The stage's origin is its middle, so this taps the centre to move the guide on to the
        // style drawer.
        game.Tap(Vector2.Zero).Wait(0.5f).WaitFor("Choose the style you wanna buy!");
        Assert.True(game.Read(() => Catalogue.IsDrawerOpen && data.uiDataState.isFirstOpenUIWardrobe));
        // Counted before the tap on the style, this shows afterwards that the list did get
        // shorter.
        var everything = ListedGarments(game).Count;
        game.Tap($"{DressStyle.gorgeous}").WaitUntilGone(nameof(UIGuideinfo)).Wait(0.5f);
        var listed = ListedGarments(game);
        Assert.InRange(listed.Count, 1, everything - 1);
        Assert.True(
            game.Read(() => listed.All(garment => Game.Ui.Attribute.Of(garment).Contains(DressStyle.gorgeous))),
            "Only the style tapped is listed."
        );

        // The panel is removed and opened afresh, so only the stored flag can keep the guide away.
        game.Run(() => UIManager.RemovePanel(UIPanelType.UIWardrobe))
            .Run(() => DressRoutes.OpenCatalogue(false))
            .Wait(1);
        Assert.False(game.Sees(nameof(UIGuideinfo)));
    }

    /// <summary>Spots over the middle of a letter, where a reader looks for it.</summary>
    static readonly Vector2[] Spots =
    [
        .. from x in new[] { 0.25f, 0.5f, 0.75f } from y in new[] { 0.25f, 0.5f, 0.75f } select new Vector2(x, y),
    ];

    [Fact] // Laid before the list had its cards, the hand could hang over a card's price.
    public void The_catalogues_lesson_presses_the_filters_button_with_a_hand_that_hides_no_word_of_the_list()
    {
        using var game = Journey.AtHome(45);
        game.Run(() => data.uiDataState = new());
        game.Tap("Wardrobe").WaitFor(nameof(UIGuideinfo));
        // The lessons before the catalogue are tapped through until it is in sight. The pattern is
        // also false while no catalogue exists, and eight taps are the limit.
        for (var tap = 0; tap < 8 && !game.Read(() => UIManager.Find<UIWardrobe>() is { IsSeen: true }); tap++)
            game.Wait(1.5f).Tap(Vector2.Zero).Wait(0.5f);
        game.WaitFor(nameof(UIGuideinfo)).Wait(1.5f);
        // The hand is looked at eight times, a tenth of a second apart, so that one lucky position
        // of its movement does not decide.
        for (var look = 0; look < 8; look++)
        {
            var hidden = game.Wait(0.1f)
                .Read(() =>
                {
                    var hand = (Image)UIManager.Find<UIGuideinfo>()!.hand;
                    var drawn = new DrawnGraphic(hand, 1, null);
                    // Each letter is tried at nine points, at a quarter, half and three quarters
                    // of its width and height. One hidden point is enough to report the label, so
                    // a hand that only grazes a letter's rim passes.
                    return (
                        from label in Catalogue.All<Label>()
                        where label.IsSeen
                        from letter in label.GlyphRectsOnStage
                        where Spots.Any(at => Stage.HidesBehind(drawn, letter.At(at)))
                        select label.PlainText
                    )
                        .Distinct()
                        .ToList();
                });
            Assert.True(hidden.Count == 0, $"The hand hides letters of {string.Join(", ", hidden)}.");
        }
        // Any row satisfies this, so it asks only that the list is not empty; an empty one would
        // have no words to hide.
        Assert.Contains(ListedGarments(game), _ => true);
    }

    [Fact]
    public void A_chapters_garment_opens_the_catalogue_on_it_alone_with_a_way_back()
    {
        using var game = Journey.AtHome(45);
        // The fourth garment is taken, so a catalogue that merely showed the top of its list would
        // not pass.
        var garment = game.Read(() => UIWardrobe.Ordered(dressTab.shoe)[3]);
        game.Run(() => GameManager.UITips.Add(new NewPlotItem(garment))).Wait(0.2f).Tap(garment.icon).Wait(1);

        // The chapter's garment must be the only row, so the usual list of the slot is narrowed to
        // it.
        Assert.Equal([garment.id], ListedGarments(game).Select(row => row.id));
        Assert.True(game.Sees("Back to the story") && !game.Sees("Back to the task"));
        game.Tap("Back to the story").Wait(0.5f);
        Assert.Null(game.Read(() => UIManager.Find<UIWardrobe>()));
    }

    [Fact]
    public void During_a_task_the_catalogue_reaches_the_bottom_and_leads_back_to_the_task()
    {
        using var game = Journey.AtHome(45);
        game.Tap("Dress Up").WaitFor("My Dress").Wait(1);
        // The task is started by hand on the dressing page, which must be open already because
        // uiDress is used without a null check.
        game.Run(() => DressController.instance.uiDress!.DailyTaskSetDress(DailyTaskExc.list.Values.First()))
            .Wait(0.2f);
        game.Tap("Shop").WaitFor("Back to the task").Wait(0.5f);
        // Both a missing tab bar and an inactive one satisfy this, as the pattern fails on either.
        Assert.False(game.Read(() => UIManager.Find<UITab>() is { ActiveInHierarchy: true }));
        Assert.False(
            game.Read(() => Catalogue.All<Button>().Any(button => button.Name == "Back" && button.ActiveInHierarchy))
        );
        // The list reaches down to the strip of its arrows, and the strip to the bottom.
        var (list, arrows) = game.Read(() =>
            (
                Catalogue.All<RecyclingList<WardrobeItem>>().Single().WorldRect.Min.Y,
                Catalogue.All<Node>().Single(node => node.Name == "List arrows").WorldRect is var strip
                    ? (strip.Min.Y, strip.Max.Y)
                    : default
            )
        );
        // The origin is the middle of the stage, so its bottom lies at minus half the height: -960
        // on a stage 1,920 high. One unit of difference is allowed.
        Assert.Equal(-Stage.Size.Y / 2, arrows.Item1, 1f);
        // The list may end up to 12 units above the strip of arrows but must not reach into it.
        Assert.InRange(list - arrows.Item2, 0, 12);

        game.Tap("Back to the task").Wait(1);
        Assert.Null(game.Read(() => UIManager.Find<UIWardrobe>()));
        // The dressing page must still be in its task, so the visit to the shop did not end it.
        Assert.True(game.Read(() => DressController.instance.uiDress is { ActiveInHierarchy: true, IsInTask: true }));
        Assert.True(game.Sees("Finish"));
    }

    [Fact]
    public void The_wardrobe_tutorial_leads_from_the_handbook_through_the_boutique_to_the_catalogues_styles()
    {
        using var game = Journey.AtHome(45);
        // Fresh flags make every lesson due, so the whole chain has to run.
        game.Run(() => data.uiDataState = new());
        game.Tap("Wardrobe").WaitFor(nameof(UIGuideinfo)).Wait(0.5f);
        // Each tap moves the guide on by itself, and the pause leaves room for the next page to
        // open. The loop ends at the last message or after twelve taps.
        for (var tap = 0; tap < 12 && !game.Sees("Choose the style you wanna buy!"); tap++)
            game.Tap(Vector2.Zero).Wait(1.5f);

        Assert.True(game.Sees("Choose the style you wanna buy!"));
        Assert.True(game.Read(() => Catalogue.IsDrawerOpen));
        var seen = game.Read(() => data.uiDataState);
        // Each lesson passed on the way must have left its flag set, so that none of them comes
        // again.
        Assert.True(
            seen is { isFireOpenUICollection: true, isFiretOpenCollectionSuit: true, isFirstOpenDreamDress: true }
        );
        Assert.True(seen is { isFirstOpenDreamTip: true, isFirstOpenUIWardrobe: true });
    }

    [Fact] // The lesson speaks of how many outfits of each suit are owned, and lay over the first row's counts.
    public void The_suit_lists_lesson_leaves_every_cards_name_and_count_in_sight()
    {
        using var game = Journey.AtHome(45);
        // The handbook's own lesson is marked as given, so the guide awaited below belongs to the
        // list of suits.
        game.Run(() => data.uiDataState = new() { isFireOpenUICollection = true });
        game.Tap("Wardrobe").WaitFor(nameof(UICollection)).Wait(1).Tap("Urban Clothing");
        game.WaitFor(nameof(UIGuideinfo)).Wait(1);
        var (message, tallies) = game.Read(() =>
        {
            var guide = UIManager.Find<UIGuideinfo>()!;
            var list = UIManager.Find<UICollectionSuit>()!.All<TuJianItem>().Where(card => card.IsSeen);
            return (
                guide.kunag.Children.OfType<Image>().First().WorldRect,
                list.SelectMany(card => card.All<Label>())
                    .Where(label => label.IsSeen)
                    .Select(label => (label.Text, label.WorldRect))
                    .ToList()
            );
        });
        // A complete count must be among the labels, which shows that the counts themselves were
        // collected and not only the names.
        Assert.Contains(tallies, label => label.Text == "8/8");
        foreach (var (text, rect) in tallies)
            Assert.False(message.Overlaps(rect), $"The message covers \"{text}\".");
    }

    [Fact]
    public void A_cell_of_a_garment_not_for_sale_says_where_it_comes_from_and_sells_nothing()
    {
        using var game = Journey.AtHome(45);
        // An unowned garment is needed, as the last checks could not tell a sale from one owned
        // before.
        var pond = game.Read(() => spineExc.list.Values.First(row => row.moneytype == 3 && !Owns(row)));
        var diamonds = game.Read(() => data.diamonds);
        // The cell is put on the stage alone, without a catalogue around it.
        game.Run(() => GameManager.UITips.Add(new WardrobeItem().Show(pond))).Wait(0.2f);
        Assert.True(game.Sees("Wishing Pond"));

        game.Tap("Buy").WaitFor("Get it from Wishing Pond", within: 1);
        Assert.False(game.Read(() => Owns(pond)));
        // Both sides of a sale are ruled out: the garment is not handed over and no diamonds are
        // taken.
        Assert.Equal(diamonds, game.Read(() => data.diamonds));
    }
}
