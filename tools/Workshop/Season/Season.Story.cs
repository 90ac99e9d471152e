using static LunarCouturier.Game.DataMgr;

namespace LunarCouturier.Workshop;

// The story, when she can afford its next step: the makeovers of the first act, and the chapters' outfits.
partial class Season
{
    static PoltData Story => data.plotData;

    public int ChaptersPlayed { get; private set; }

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

    /// <summary>The garments that the chapter's card shows, as the card lists them.</summary>
    static List<Class_spineExc> ShownPieces(Class_PlotTask task) =>
        [
            .. (task.NecessaryPart != "" ? task.NecessaryPart : task.SuggestPart)
                .Split('&', StringSplitOptions.RemoveEmptyEntries)
                .Select(SpineManager.GetExcFromIcon)
                .OfType<Class_spineExc>(),
        ];

    static long Purse(Class_spineExc piece) => piece.moneytype == 1 ? data.coin : data.diamonds;

    static int ScoreOf(Class_spineExc piece, Class_PlotTask task) =>
        Game.Attribute.Parse(task.Style).Sum(style => int.Parse(piece.Score[(int)style]));

    static bool CanPass(Class_PlotTask task) =>
        ShownPieces(task).Where(Owns).Sum(piece => ScoreOf(piece, task)) >= task.Score;

    static Class_PlotTask? WaitingChapter() =>
        !Story.isOver
        && Story.enumPoly == EnumPoly.切换分段剧情
        && PlotTask.list.GetValueOrDefault(Story.step) is { } task
        && task.Level <= data.curLevel
            ? task
            : null;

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
            game.Tap(piece.icon).Wait(1.5f);
            game.Tap(game.Matches($"{piece.price}").First(node => !node.Path.Contains(nameof(WardrobeBar)))).Wait(1.5f);
            game.Tap("Back to the story").WaitFor(nameof(UINewPlot), 3).Wait(0.5f);
        }
        if (!game.Read(() => WaitingChapter()!.Score == 0 || CanPass(WaitingChapter()!)))
        {
            game.Tap("Close").Wait(1);
            return;
        }
        game.Tap("playBtn").Wait(1.5f);
        if (game.Sees(nameof(UIDress)))
        {
            foreach (var piece in game.Read(() => ShownPieces(PlotTask.list[Story.step]).Where(Owns).ToList()))
                Wear(piece);
            game.Tap("Finish").WaitFor("PlotTaskScore", 3).Wait(8);
            game.Tap("PlotTaskScore").Wait(1);
        }
        ChaptersPlayed++;
        // The chapter's scenes play a step a tap, up to the main screen.
        for (var tap = 0; tap < 200 && !AtHome(); tap++)
        {
            if (game.Matches("nextEvent").FirstOrDefault(game.CanReach) is { } next)
                game.Tap(next).Wait(0.5f);
            else
                DismissOne();
        }
    }

    /// <summary>Opens the piece's drawer, and its slot's toggle where the drawer has several, and taps the piece.</summary>
    void Wear(Class_spineExc piece)
    {
        var slot = (dressTab)piece.parts;
        var group = UIDressSecondayLabel
            .Groups.Where(it => it.Value.Contains(slot))
            .Select(it => (dressTab?)it.Key)
            .FirstOrDefault();
        if (game.Sees("Slots"))
            game.Tap("Slots").Wait(0.5f);
        game.Tap($"{group ?? slot}").Wait(0.5f);
        if (group != null)
            game.Tap($"{SlotFace.TabOf(slot)}").Wait(0.5f);
        game.Tap(piece.icon).Wait(0.5f);
    }
}
