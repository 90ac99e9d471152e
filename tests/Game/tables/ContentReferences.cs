/*
 * Walks the rows of the content tables and collects the references whose target does not exist.
 * Dangling makes one instance, whose fields hold the known ids of each kind, and sends it through
 * four passes. In each pass, Each notes the table of the current row, and Follow looks up the
 * row's ids in a Targets set and records the missing ones under that table. Ids are compared as
 * strings, so numbers are formatted alike on both sides.
 */
using System.Reflection;

namespace LunarCouturier.Tests;

/// <summary>Something that a table names, such as the text 330 or the suit 2003.</summary>
readonly record struct Reference(string Table, string Kind, string Target);

/// <summary>Knows which cells are references, and to what.</summary>
sealed class ContentReferences
{
    /// <summary>
    /// The rewardType whose ids are no items: pieces or suits in event tasks, suits or frames in
    /// milestones.
    /// </summary>
    const double GarmentOrFrame = 2;

    readonly Targets texts = new("text", LanguageExc.list.Keys);
    readonly Targets items = new("item", ConstantsOf(typeof(ItemId)));
    /// <summary>
    /// GetFields does not reach into nested types, so ItemId.Prize is named beside ItemId.
    /// </summary>
    readonly Targets prizes = new("prize", ConstantsOf(typeof(ItemId), typeof(ItemId.Prize)));
    readonly Targets pieces = new("piece", spineExc.list.Values.Select(piece => piece.resources));
    readonly Targets garments = new("garment", spineExc.list.Values.Select(piece => piece.icon));
    readonly Targets suits = new("suit", suitExc.list.Values.Select(suit => suit.suit));
    /// <summary>
    /// The suits that at least one piece names, where the set above holds those with a row of their
    /// own. Together they catch a piece of an unknown suit and a suit without pieces.
    /// </summary>
    readonly Targets suitsWithPieces = new("pieces of suit", spineExc.list.Values.Select(piece => piece.suit));
    readonly Targets frames = new("frame", iconBgExc.list.Keys);
    readonly Targets backgrounds = new("background", BgIconConfig.list.Values.Select(row => row.Look));
    readonly Targets dialogues = new("dialogue", StepExc.list.Keys);
    readonly Targets products = new("product", pricetable.list.Keys);
    readonly Targets counters = new("counter", Enum.GetValues<MarksType>().Select(counter => (double)counter));

    /// <summary>
    /// A set, so a target that several rows of one table miss is reported once.
    /// </summary>
    readonly HashSet<Reference> dangling = [];
    /// <summary>
    /// Set by Each and read by Follow, so Follow must run inside an Each callback or its finds go
    /// under the wrong table.
    /// </summary>
    string table = "";

    public static HashSet<Reference> Dangling()
    {
        var references = new ContentReferences();
        references.FollowWardrobe();
        references.FollowStory();
        references.FollowShop();
        references.FollowEvents();
        return references.dangling;
    }

    void FollowWardrobe()
    {
        Each(spineExc.list.Values, piece => Follow(suits, piece.suit));
        Each(suitExc.list.Values, suit => Follow(suitsWithPieces, suit.suit).Follow(texts, suit.name));
        Each(headExc.list.Values, head => Follow(suits, head.unlockcondition).Follow(texts, head.hint));
        Each(iconBgExc.list.Values, frame => Follow(texts, frame.Language));
        Each(BgIconConfig.list.Values, background => Follow(texts, background.Language));
        // A rule names one piece and, joined by "&", the pieces that do not go with it; all of
        // them must exist.
        Each(Incompatible.list.Values, rule => Follow(pieces, [rule.use, .. rule.nouse.Split('&')]));
    }

    void FollowStory()
    {
        Each(PlotExc.list.Values, row => Follow(texts, row.LanguageID));
        Each(SegmentedPoltExc.list.Values, segment => Follow(texts, segment.Step.SelectMany(TextsOfStep)));
        // What stands before the first colon of a line is no reference, and each part after it is
        // a text id.
        Each(StepExc.list.Values, dialogue => Follow(texts, dialogue.Step.SelectMany(line => line.Split(':').Skip(1))));
        Each(
            PlotTask.list.Values,
            task =>
                Follow(texts, task.Name, task.introduction)
                    .Follow(items, ItemsIn(task.Rewards))
                    .Follow(garments, [.. task.SuggestPart.Split('&'), .. task.NecessaryPart.Split('&')])
        );
        Each(
            TaskExc.list.Values,
            task => Follow(texts, task.language, task.soliloquy).Follow(pieces, task.part1, task.part2, task.part3)
        );
        Each(
            DailyTaskExc.list.Values,
            task =>
                Follow(texts, task.TaskTitle, task.Hint)
                    .Follow(dialogues, task.Steps)
                    .Follow(items, ItemsIn([task.show, .. task.Reward]))
        );
    }

    void FollowShop()
    {
        Each(DailyTask.list.Values, task => Follow(texts, task.languageID).Follow(counters, task.targetType));
        Each(TurntableRewards.list.Values, sector => Follow(prizes, ItemsIn(sector.rewards)));
        Each(FashionPassRewards.list.Values, level => Follow(items, ItemsIn(level.free, level.advanced)));
        // An item row is checked for its own id as well, so a row without a constant in ItemId is
        // found.
        Each(Rows<ItemRow>(), item => Follow(items, item.ID).Follow(items, ItemsIn(item.effect)));
    }

    void FollowEvents()
    {
        Each(DailyRewards.list.Values, day => Follow(items, ItemsIn(day.rewardItem)));
        Each(Rows<CollectStepRow>(), step => Follow(items, ItemsIn(step.Rewards)));
        Each(Rows<SignInRow>(), day => Follow(items, ItemsIn(day.normal1, day.normal2, day.advanced1, day.advanced2)));
        Each(Rows<PackRow>(), pack => Follow(items, ItemsIn(pack.reward)).Follow(products, pack.pricetableid));
        // Single throws if an offer holds more than one reward or none, since the kind is chosen
        // from that one id.
        Each(Rows<ExchangeRow>(), offer => FollowOffer(int.Parse(ItemsIn(offer.reward).Single())));
        Each(Rows<EventTaskRow>(), FollowTask);
        Each(Rows<MilestoneRow>(), FollowMilestone);
    }

    /// <summary>
    /// An offer does not say what it sells, so the size of its id decides: 45 is a frame, 450 a
    /// background, 2003 a suit, and 10000 or more an item.
    /// </summary>
    void FollowOffer(int id) =>
        Follow(
            id switch
            {
                < 100 => frames,
                < 1000 => backgrounds,
                < 10000 => suits,
                _ => items,
            },
            id
        );

    void FollowTask(EventTaskRow task)
    {
        // Matters only for the garment type: a reward that begins with "wings" is a single piece,
        // and others are whole suits.
        var worn = task.rewardItems.StartsWith("wings") ? pieces : suits;
        Follow(task.rewardType == GarmentOrFrame ? worn : items, ItemsIn(task.rewardItems));
        Follow(texts, task.languageID).Follow(counters, task.targetType);
    }

    void FollowMilestone(MilestoneRow milestone)
    {
        var ids = ItemsIn(milestone.rewardItems);
        // The same reward type means a suit in Class_MarksRewards and a frame in the other
        // milestone tables, and such a reward must hold exactly one id.
        if (milestone.rewardType == GarmentOrFrame)
            Follow(milestone is Class_MarksRewards ? suits : frames, int.Parse(ids.Single()));
        else
            Follow(items, ids);
    }

    void Each<TRow>(IEnumerable<TRow> rows, Action<TRow> follow)
        where TRow : class
    {
        foreach (var row in rows)
        {
            // Taken from the row's own class, because TRow may be a shape that several tables
            // share. "Class_spineExc" gives "spineExc"; a row class must carry the prefix for the
            // name to come out right.
            table = row.GetType().Name["Class_".Length..];
            follow(row);
        }
    }

    /// <summary>
    /// Formatting turns 330.0 into "330", the form in which the Targets sets keep their ids.
    /// </summary>
    ContentReferences Follow(Targets targets, params double[] ids) => Follow(targets, ids.Select(id => $"{id}"));

    /// <summary>An empty cell and a 0 name nothing.</summary>
    ContentReferences Follow(Targets targets, params IEnumerable<string> ids)
    {
        foreach (var id in ids.Where(id => id is not ("" or "0") && !targets.Contains(id)))
            dangling.Add(new(table, targets.Kind, id));
        // Returned so that one row can be followed into several kinds of target in a chain.
        return this;
    }

    /// <summary>Every form of reward string alternates ids and counts, whichever signs it puts between them.</summary>
    static IEnumerable<string> ItemsIn(params string[] rewards)
    {
        // "1001*5;1002*1" is cut into 1001, 5, 1002, 1 and paired up, which gives the ids 1001 and
        // 1002. Empty cells are dropped first, as splitting one would leave an id without a count.
        var pairs = rewards.Where(cell => cell != "").SelectMany(cell => cell.Split('*', ':', ',', ';', '&').Chunk(2));
        // Stops the check at a malformed reward, such as one with a trailing sign, since a slipped
        // pair would pass counts off as ids.
        Assert.All(
            pairs,
            pair => Assert.True(pair is [_, var count] && uint.TryParse(count, out _), $"{pair[0]} has no count.")
        );
        return pairs.Select(pair => pair[0]);
    }

    /// <summary>A step's arguments are texts, but for the place or the clip with which a staging step begins.</summary>
    static IEnumerable<string> TextsOfStep(string step) =>
        step.Split(':').Skip(StoryStep.Parse(step).Kind is StepKind.SceneChange or StepKind.Embrace ? 2 : 1);

    /// <summary>The rows of all the tables that share one shape.</summary>
    static IEnumerable<TRow> Rows<TRow>() =>
        typeof(Table)
            .Assembly.GetTypes()
            .Select(type => type.GetField("list", BindingFlags.Public | BindingFlags.Static))
            .Where(list => list?.FieldType.GenericTypeArguments is [_, var row] && row.IsAssignableTo(typeof(TRow)))
            .SelectMany(list => ((System.Collections.IDictionary)list!.GetValue(null)!).Values.Cast<TRow>());

    /// <summary>
    /// Works for string constants alone: a public field of another sort in one of these types would
    /// make it throw.
    /// </summary>
    static IEnumerable<string> ConstantsOf(params Type[] types) =>
        types.SelectMany(type => type.GetFields()).Select(field => (string)field.GetRawConstantValue()!);

    sealed class Targets(string kind, IEnumerable<string> ids) : HashSet<string>(ids)
    {
        /// <summary>
        /// Formats numbers just as Follow does; a different format here would make valid references
        /// look lost.
        /// </summary>
        public Targets(string kind, IEnumerable<double> ids)
            : this(kind, ids.Select(id => $"{id}")) { }

        public string Kind => kind;
    }
}
