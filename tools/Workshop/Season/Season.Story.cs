using static LunarCouturier.Game.DataMgr;
using static LunarCouturier.Workshop.StorySteps;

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
    static List<Class_spineExc> Outfit(Class_PlotTask task)
    {
        var outfit = ShownPieces(task).Where(Owns).ToList();
        var styles = Game.Attribute.Parse(task.Style);
        int ScoreOf(Class_spineExc piece) => styles.Sum(style => int.Parse(piece.Score[(int)style]));
        var others = data
            .ownDress.Keys.Select(SpineManager.GetExcFromIcon)
            .OfType<Class_spineExc>()
            .Where(piece => ScoreOf(piece) > 0 && SlotsOf(piece).All(slot => slot < dressTab.body))
            .OrderByDescending(ScoreOf);
        foreach (var piece in others)
        {
            if (outfit.All(worn => !Clash(worn, piece)))
                outfit.Add(piece);
        }
        return outfit;
    }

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
    static bool CanPass(Class_PlotTask task) =>
        Utility.GetScor(
            Outfit(task).SelectMany(piece => SpineManager.GetSpineInfo(piece.icon)).Select(piece => piece.resources),
            task.SuggestPart.Split('&'),
            task.Style.Split('&')
        ) >= task.Score;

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
        && (task.Score == 0 || CanPass(task) || NextPiece(task) is { } next && next.price <= Purse(next));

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
        if (!game.Read(() => WaitingChapter()!.Score == 0 || CanPass(WaitingChapter()!)))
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
        // A tap on a garment she wears already would take it off.
        foreach (var piece in game.Read(() => Outfit(task)))
        {
            if (!game.Read(() => IsWorn(piece)))
                Wear(piece);
        }
        game.Tap("Finish").WaitFor("PlotTaskScore", 3).Wait(8);
        game.Tap("PlotTaskScore").Wait(1);
    }

    static bool IsWorn(Class_spineExc garment) => UIDress.partList.Values.Contains(garment.resources);

    void Wear(Class_spineExc piece) => game.WearGarment(piece);
}
