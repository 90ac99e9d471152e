using LunarCouturier.Game.Record;
using static LunarCouturier.Driver.StorySteps;
using static LunarCouturier.Game.Player.DataMgr;

namespace LunarCouturier.Workshop;

// The story, when she can afford its next step: the makeovers of the first act, and the chapters' outfits.
partial class Season
{
    static PoltData Story => data.plotData;

    public int ChaptersPlayed { get; private set; }

    /// <summary>The coins she paid for the pieces on the chapters' cards.</summary>
    public long CoinsSpent { get; private set; }

    /// <summary>Plays every step of the story that waits and that she can pay for.</summary>
    void FollowTheStory()
    {
        for (var step = 0; step < 20; step++)
        {
            BackHome();
            var before = game.Read(() => (Story.step, Story.dressTask, Story.isOver));
            if (game.Read(IsMakingOver))
                MakeOver();
            else if (game.Read(ChapterIsOpen))
                PlayChapter();
            else
                return;
            BackHome();
            if (game.Read(() => (Story.step, Story.dressTask, Story.isOver)) == before)
                return;
        }
    }

    static bool IsMakingOver() =>
        Story is { ep: EPolt.第二幕, enumPoly: EnumPoly.首次打开第二幕 }
        && TaskExc.list.GetValueOrDefault(Story.dressTask) is { } task
        && task.coins <= data.coin;

    /// <summary>Takes the next makeover task from the main screen, choosing the card the hand points at.</summary>
    void MakeOver()
    {
        game.Tap("Dress Up").Wait(1).Tap("Pay").Wait(3);
        if (game.Sees(nameof(MainItem)))
            game.Tap(game.Matches(nameof(MainItem)).First()).Wait(1).Tap("Check").Wait(2);
    }

    static long Purse(Class_spineExc piece) => piece.moneytype == 1 ? data.coin : data.diamonds;

    /// <summary>
    /// What she would wear for the chapter: what she owns of the card's pieces, and in each other slot her owned garment
    /// that scores best in the asked styles, unless it clashes with one already chosen.
    /// </summary>
    static List<Class_spineExc> Outfit(Class_PlotTask task, IReadOnlyCollection<Class_spineExc>? bought = null)
    {
        bool Has(Class_spineExc piece) => Owns(piece) || bought?.Contains(piece) == true;
        var outfit = ShownPieces(task).Where(Has).ToList();
        var styles = Game.Ui.Attribute.Parse(task.Style);
        int ScoreOf(Class_spineExc piece) => styles.Sum(style => int.Parse(piece.Score[(int)style]));
        var others = data
            .ownDress.Keys.Select(SpineManager.GetExcFromIcon)
            .OfType<Class_spineExc>()
            .Concat(bought ?? [])
            .Where(piece => ScoreOf(piece) > 0 && SlotsOf(piece).All(slot => slot < dressTab.body))
            .OrderByDescending(ScoreOf);
        foreach (var piece in others)
        {
            if (outfit.All(worn => !Clash(worn, piece)))
                outfit.Add(piece);
        }
        return outfit;
    }

    static long ScoreOf(Class_PlotTask task, List<Class_spineExc> outfit) =>
        Utility.GetScor(
            outfit.SelectMany(piece => SpineManager.GetSpineInfo(piece.icon)).Select(piece => piece.resources),
            task.SuggestPart.Split('&'),
            task.Style.Split('&')
        );

    /// <summary>
    /// Once she owns the card's pieces and they fall short: the other pieces of the card's suit that the dress screen's
    /// shop sells for coins, best value first, as many as reach the score; none if all of them would not.
    /// </summary>
    static List<Class_spineExc> ShopList(Class_PlotTask task)
    {
        var card = ShownPieces(task);
        if (card.Count == 0 || !card.All(Owns) || CanPass(task))
            return [];
        var styles = Game.Ui.Attribute.Parse(task.Style);
        var rest = spineExc
            .list.Values.Where(row => row.suit == card[0].suit && !card.Any(piece => piece.icon == row.icon))
            .Select(row => SpineManager.GetExcFromIcon(row.icon))
            .OfType<Class_spineExc>()
            .DistinctBy(piece => piece.icon)
            .Where(piece => !Owns(piece) && piece.moneytype == 1 && piece.price > 0)
            .OrderByDescending(piece => styles.Sum(style => int.Parse(piece.Score[(int)style])) / (double)piece.price);
        List<Class_spineExc> list = [];
        foreach (var piece in rest)
        {
            if (ScoreOf(task, Outfit(task, list)) >= task.Score)
                break;
            list.Add(piece);
        }
        return ScoreOf(task, Outfit(task, list)) >= task.Score ? list : [];
    }

    static bool CanShop(Class_PlotTask task) =>
        ShopList(task) is [_, ..] list && list.Sum(piece => (long)piece.price) <= data.coin;

    /// <summary>The slots that take each other's place, as the dress screen puts garments on.</summary>
    static readonly (dressTab, dressTab)[] Displacing =
    [
        (dressTab.dress, dressTab.lower),
        (dressTab.dress, dressTab.top),
        (dressTab.dress, dressTab.coat),
        (dressTab.dress, dressTab.belt),
        (dressTab.dressli, dressTab.lower),
        (dressTab.dressli, dressTab.top),
        (dressTab.dressli, dressTab.coat),
        (dressTab.top, dressTab.coat),
        (dressTab.hatup, dressTab.hatDown),
    ];

    static IEnumerable<dressTab> SlotsOf(Class_spineExc garment) =>
        SpineManager
            .GetSpineInfo(garment.icon)
            .Select(row => (dressTab)(row.coat == "" ? (int)row.parts : int.Parse(row.coat)));

    /// <summary>Two garments can't be worn together: they fill or empty the same slot, or the table forbids it.</summary>
    static bool Clash(Class_spineExc one, Class_spineExc other) =>
        SlotsOf(one)
            .Any(a => SlotsOf(other).Any(b => a == b || Displacing.Contains((a, b)) || Displacing.Contains((b, a))))
        || SpineManager.GetSpineInfo(one.icon).Any(a => SpineManager.GetSpineInfo(other.icon).Any(b => Clashes(a, b)));

    static bool Clashes(Class_spineExc a, Class_spineExc b) =>
        Incompatible.list.GetValueOrDefault(a.resources)?.nouse.Split('&').Contains(b.resources) == true;

    /// <summary>The outfit reaches the chapter's score, as the chapter's judge counts it.</summary>
    static bool CanPass(Class_PlotTask task) => ScoreOf(task, Outfit(task)) >= task.Score;

    /// <summary>What the unowned pieces on the cards of the chapters still to play cost in coins.</summary>
    static long CoinsForTheRest() =>
        Story.isOver
            ? 0
            : PlotTask
                .list.Values.Where(task => task.ID >= ChapterStep)
                .SelectMany(ShownPieces)
                .Where(piece => !Owns(piece) && piece.moneytype == 1)
                .Sum(piece => (long)piece.price);

    static Class_spineExc? NextPiece(Class_PlotTask task) => ShownPieces(task).FirstOrDefault(piece => !Owns(piece));

    /// <summary>A chapter waits, and she can pass it or buy the next piece that its card suggests.</summary>
    static bool ChapterIsOpen() =>
        WaitingChapter() is { } task
        && (
            task.Score == 0
            || CanPass(task)
            || CanShop(task)
            || NextPiece(task) is { } next && next.price <= Purse(next)
        );

    /// <summary>
    /// Opens the chapter's card, buys the pieces it shows until what she owns of them reaches its score, and dresses
    /// her in them; or leaves the card, to earn more first.
    /// </summary>
    void PlayChapter()
    {
        game.Tap("Main Story").WaitFor(nameof(UINewPlot), 3);
        for (
            var piece = game.Read(() => NextPiece(WaitingChapter()!));
            piece != null && game.Read(() => !CanPass(WaitingChapter()!) && piece.price <= Purse(piece));
            piece = game.Read(() => NextPiece(WaitingChapter()!))
        )
        {
            var coins = game.Read(() => data.coin);
            game.Tap(piece.icon).Wait(1.5f);
            game.Tap(game.Matches($"{piece.price}").First(node => !node.Path.Contains(nameof(WardrobeBar)))).Wait(1.5f);
            CoinsSpent += coins - game.Read(() => data.coin);
            game.Tap("Back to the story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f);
        }
        if (!game.Read(() => WaitingChapter()!.Score == 0 || CanPass(WaitingChapter()!) || CanShop(WaitingChapter()!)))
        {
            game.Tap("Close").Wait(1);
            return;
        }
        game.Tap("playBtn").Wait(1.5f);
        ChaptersPlayed++;
        // The chapter's scenes play a step a tap; the dress step comes among them, or first.
        var dressed = false;
        for (var tap = 0; tap < 300 && !AtHome(); tap++)
        {
            if (game.Sees(nameof(UIDress)) && !dressed)
            {
                Dress(game.Read(() => PlotTask.list[Story.step]));
                dressed = true;
            }
            else if (game.Matches("nextEvent").FirstOrDefault(game.CanReach) is { } next)
                game.Tap(next).Wait(0.5f);
            else if (game.Sees(nameof(UIDress)) && game.Matches("Leave").FirstOrDefault(Answers) is { } leave)
                game.Tap(leave).Wait(1);
            else
                DismissOne();
        }
    }

    /// <summary>Puts on the outfit, and has it judged.</summary>
    void Dress(Class_PlotTask task)
    {
        game.Wait(1);
        if (game.Read(() => ShopList(task)) is [_, ..] list)
        {
            game.Tap("Shop").WaitFor(nameof(UIWardrobe), 3).Wait(1);
            foreach (var piece in list)
                BuyInTheShop(piece);
            game.Tap("Back to the task").WaitFor(nameof(UIDress), 3).Wait(1);
        }
        // A tap on a garment she wears already would take it off.
        foreach (var piece in game.Read(() => Outfit(task)))
        {
            if (!game.Read(() => IsWorn(piece)))
                Wear(piece);
        }
        game.Tap("Finish").WaitFor("PlotTaskScore", 3).Wait(8);
        game.Tap("PlotTaskScore").Wait(1);
    }

    /// <summary>On the piece's tab of the shop, scrolls to its cell and taps its buy button.</summary>
    void BuyInTheShop(Class_spineExc piece)
    {
        var coins = game.Read(() => data.coin);
        game.Tap($"{SlotFace.TabOf(game.Read(() => ShopSlotOf(piece.icon)))}").Wait(0.5f);
        game.Run(() =>
        {
            var shop = UIManager.Find<UIWardrobe>()!;
            var index = shop
                .Listed.ToList()
                .FindIndex(row => row is Class_spineExc listed && listed.icon == piece.icon);
            shop.All<RecyclingList<WardrobeItem>>().Single().ScrollTo(index);
        });
        var buy = game.Frame()
            .Read<Node?>(() =>
                UIManager
                    .Find<UIWardrobe>()!
                    .All<WardrobeItem>()
                    .FirstOrDefault(cell => cell.Name == piece.icon && cell.ActiveInHierarchy)
                    ?.All<Node>()
                    .FirstOrDefault(node => node.Name == "Buy" && node.ActiveInHierarchy)
            );
        if (buy == null)
            throw new JourneyException($"Day {Day}: the shop lists no {piece.icon} to buy.");
        game.Tap(buy).Wait(0.5f);
        CoinsSpent += coins - game.Read(() => data.coin);
    }

    /// <summary>The slot under which the shop lists a piece: a hair's is the upper hair's.</summary>
    static dressTab ShopSlotOf(string icon) =>
        SpineManager
            .GetSpineInfo(icon)
            .Select(row => (dressTab)row.parts)
            .First(slot => SpineManager.GetSpineParta((int)slot).Any(row => row.icon == icon));

    static bool IsWorn(Class_spineExc garment) => UIDress.partList.ContainsValue(garment.resources);

    void Wear(Class_spineExc piece) => game.WearGarment(piece);
}
