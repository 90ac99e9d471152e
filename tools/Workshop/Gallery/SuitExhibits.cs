/*
 * Photographs the wardrobe by walking the configuration tables, so a new row is pictured without a
 * change here. Suit dresses one model over and over and takes a picture per suit; the other
 * exhibits hand titled nodes to Sheet, which lays them out in a grid, takes one picture and
 * destroys the grid. The nodes are made lazily, as Sheet enumerates them. Mixes and Moods also
 * start timers on the stage's root while their nodes are made, and these must run out within the
 * second that Sheet waits.
 */
using LunarCouturier.Game.Record;

namespace LunarCouturier.Workshop;

/// <summary>The whole wardrobe: each suit worn, and sheets of everything that is drawn from its recipes.</summary>
static class SuitExhibits
{
    const string Suits = "suits";
    /// <summary>
    /// Constant, so that the choice of outfits does not hang on the run.
    /// </summary>
    const int MixSeed = 7;

    /// <summary>
    /// Sorted anew at each enumeration; a suit number that stands in two rows comes twice.
    /// </summary>
    static IEnumerable<int> SuitNumbers => suitExc.list.Values.Select(row => (int)row.suit).Order();

    [Exhibit(Section = Suits)]
    static void Suit(Journey game)
    {
        var model = Stagehand.Display(new UIModel().Scaled(1.15f));
        model.TzEvent(true);
        foreach (var suit in SuitNumbers)
        {
            // The same model wears each suit in turn, so it is initialised again before it gets
            // the next parts.
            model.ModelInit();
            model.SetPartID(SpineManager.GetListPart2(suit));
            game.Frame().Shoot($"Suit_{suit}");
        }
        // Goes through all rows of the piece table, so a piece that belongs to no suit is checked
        // too.
        foreach (var row in spineExc.list.Values.Where(row => DressPiece.Load(row.resources) == null))
            Gallery.Complain($"The piece {row.resources} has no art.");
    }

    [Exhibit(Section = Suits)]
    static void Figures(Journey game)
    {
        Sheet(
            game,
            "suits",
            16,
            new(126, 224),
            Each(SuitNumbers, suit => new Image(DressController.GetSuitSprite($"{suit}")))
        );
        // The same sprites in black, which leaves only their outlines to compare.
        Sheet(
            game,
            "silhouettes",
            16,
            new(126, 224),
            Each(SuitNumbers, suit => new Image(DressController.GetSuitSprite($"{suit}")).Tinted(Color.Black))
        );
    }

    [Exhibit(Section = Suits)]
    static void Icons(Journey game)
    {
        // Rows that share an icon are drawn once, and rows without one are left out.
        var garments = spineExc.list.Values.Where(row => row.icon != "").DistinctBy(row => row.icon);
        // An icon may stand for several pieces; the lowest of their parts decides its sheet, so
        // parts 3 and 5 would put it under 3.
        foreach (
            var slot in garments.GroupBy(row => (dressTab)SpineManager.GetSpineInfo(row.icon).Min(piece => piece.parts))
        )
            Sheet(
                game,
                $"icons-{slot.Key}",
                12,
                new(160),
                Each(slot.Select(row => row.icon), icon => new Image(DressController.GetSprite(icon)))
            );
    }

    [Exhibit(Section = Suits)]
    static void Heads(Journey game)
    {
        Sheet(
            game,
            "portraits",
            9,
            new(200),
            Each(headExc.list.Keys, head => new Image(RoleHead.PortraitOf((int)head)))
        );
        Sheet(game, "frames", 6, new(260), Each(iconBgExc.list.Keys, Framed));

        static Node Framed(double frame) => new RoleHead(260).Set(head => head.SetKuang((int)frame, 1));
    }

    [Exhibit(Section = Suits)]
    static void Backgrounds(Journey game)
    {
        // The wardrobe's, and the library in which the story's first level is played.
        List<string> looks = [.. BgIconConfig.list.Values.Select(row => $"{row.Look:000}"), "012"];
        // Looks are padded to three digits, 7 becoming "007", and serve both as sprite keys and as
        // titles.
        Sheet(game, "backgrounds", 5, new(378, 672), Each(looks, look => new Image(DressController.GetBgSprite(look))));
        Sheet(
            game,
            "background-icons",
            7,
            new(200),
            Each(looks, look => new Image(SpineManager.LoadBgIconSprite(look)))
        );
    }

    /// <summary>Chance outfits, caught at moments all through each change animation.</summary>
    [Exhibit(Section = Suits)]
    static void Mixes(Journey game)
    {
        var mixes = Outfits.Mixes([], MixSeed).Index();
        Sheet(game, "mixes", 4, new(495, 880), mixes.Select(mix => (mix.Item.Title, Posed(mix.Item, mix.Index))));

        Node Posed(Outfit outfit, int index)
        {
            var model = new UIModel().Scaled(0.55f);
            model.ModelInit();
            model.SetPartID(outfit.Pieces.SelectMany(SpineManager.GetSpineResource));
            // Cycles through the values 1 to 4: index 3 gives 4, and index 4 gives 1 again.
            var change = (SpineAniType)(1 + index % 4);
            // The first row of four starts after 0.1 seconds and the rest after 0.5, so the
            // picture at one second finds them about 0.9 and 0.5 seconds into the change.
            game.Stage.Root.Delay(index < 4 ? 0.1f : 0.5f).Then(() => SpineManager.SpinePlay(change, model.parts));
            // Sheet sizes this wrapper, not the model inside it.
            return new(model);
        }
    }

    [Exhibit(Section = Suits)]
    static void Moods(Journey game)
    {
        Action<AniTou>[] reactions =
        [
            it => it.Idel1(),
            it => it.Idel2(),
            it => it.Idel3(),
            it => it.Idel4(),
            it => it.Idel5(),
            it => it.Idel7(),
        ];
        // Titles count positions in the array, so the one titled 6 shows Idel7.
        Sheet(game, "moods", 6, new(300), reactions.Select((react, index) => ($"{index + 1}", Reacting(react))));

        // The delay runs on the root because the portrait is not yet on the stage when this is
        // called.
        Node Reacting(Action<AniTou> react) =>
            new(new AniTou().Scaled(1.5f).Set(portrait => game.Stage.Root.Delay(0.2f).Then(() => react(portrait))));
    }

    static IEnumerable<(string, Node)> Each<T>(IEnumerable<T> keys, Func<T, Node> draw) =>
        keys.Select(key => ($"{key}", draw(key)));

    /// <summary>Takes one picture of any number of named things, and complains of those that have no art.</summary>
    static void Sheet(
        Journey game,
        string name,
        int columns,
        Vector2 cell,
        IEnumerable<(string Title, Node Subject)> things
    )
    {
        var grid = Kit.Grid(columns, 6);
        // Enumerated only once, since each pass would make the nodes and start their timers again.
        foreach (var (title, subject) in things)
        {
            // Sees only a subject that is itself an Image; a wrapped model passes unchecked. A
            // missing one still takes its cell, with its title.
            if (subject is Image { Sprite: null })
                Gallery.Complain($"{name}: {title} has no art.");
            grid.Add(Kit.Column(0, subject.Sized(cell.X, cell.Y), Kit.Text(title, Styles.Ink(16), cell.X, 24)));
        }
        game.Stage.Root.Add(grid);
        game.Wait(1).ShootSheet(name, grid);
        // Gone before the next sheet is built, so that the two never share the stage.
        grid.DestroyNow();
    }
}
