using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// Finding templates, making pieces from them, and joining the pictures of like neighbours.
partial class MatchScene
{
    /// <summary>How many of each basic piece are kept ready for a cascade.</summary>
    const int PoolQuota = 10;

    readonly Dictionary<PieceTemplate, Stack<MatchItem>> dicItemPool = [];
    Dictionary<ItemType, Board[]> itemBoardDic = [];
    Dictionary<string, Board> boardDic = [];

    /// <summary>The template of every kind of piece.</summary>
    public List<Board> boardList { get; private set; } = [];

    public static int GetIndexByLayerType(LayerType layer) =>
        layer is > LayerType.方格 and <= LayerType.帘子 ? layer - LayerType.地板 : -1;

    /// <summary>The template of a cell. They all look alike.</summary>
    public static Board GetBoard(BlockType type) =>
        new(default)
        {
            layerType = LayerType.方格,
            blockType = type,
            sprite = GameApp.Stage.Assets.Sprite("match/screen/cell"),
        };

    /// <summary>A template's picture or, failing that, one of the loose pictures of pieces.</summary>
    public static Sprite? GetItemSpriteByName(string name) =>
        This?.GetItemSprite(name)
        ?? GameApp.Stage.Assets.FindSprite($"Image/Item/{name}")
        ?? GameApp.Stage.Assets.FindSprite($"Image/Item2/{name}");

    public void LoadTemplates(IEnumerable<(string Source, string Text)> files)
    {
        boardList = new TemplateReader(GameApp.Stage.Assets).Read(files);
        itemBoardDic = boardList
            .GroupBy(template => template.itemType)
            .ToDictionary(type => type.Key, type => type.ToArray());
        boardDic = boardList.ToDictionary(template => template.Name);
        dicItemPool.Clear();
        foreach (var basic in itemBoardDic[ItemType.基础])
            dicItemPool[basic.matchTpl] = new(PoolQuota);
    }

    /// <summary>The template of a kind or, if the colour has none of its own, the last one of its type.</summary>
    public Board? GetBoard(ItemType itemType, ColorType colorType) =>
        itemBoardDic.TryGetValue(itemType, out var templates)
            ? Array.Find(templates, template => template.colorType == colorType) ?? templates[^1]
            : null;

    public Sprite? GetItemSprite(string name) => boardDic.GetValueOrDefault(name)?.Icon;

    /// <summary>A new piece, which is the caller's to keep.</summary>
    public MatchItem GetPoolItem(PieceTemplate template) =>
        dicItemPool.TryGetValue(template, out var pool) && pool.TryPop(out var ready) ? ready : new(this, template);

    public void RefreshRuleTile(MatchBlock cell, bool withNeighbours)
    {
        var reach = withNeighbours ? 1 : 0;
        for (var row = -reach; row <= reach; row++)
        {
            for (var column = -reach; column <= reach; column++)
                JoinEdges(cell[(row, column)]);
        }
    }

    static void JoinEdges(MatchBlock? cell)
    {
        foreach (var piece in cell?.items ?? [])
        {
            for (var i = 0; piece is { isDeath: false, board.ruleTile: not null } && i < piece.subs.Count; i++)
                JoinEdges(cell!, piece, i);
        }
    }

    static void JoinEdges(MatchBlock cell, MatchItem piece, int index)
    {
        if (piece.subs[index] is not { isDeath: false, board.ruleTile: { } rules } sub)
            return;
        if (Array.Find(rules, rule => rule.Conditions.All(it => IsSame(cell[it.Offset]) == it.IsSame)) is { } fitting)
            sub.img.Sprite = fitting.Sprite;

        bool IsSame(MatchBlock? neighbour) =>
            neighbour?.Live(piece.board.Slot) is { } other
            && other.group == piece.group
            && other.subs.ElementAtOrDefault(index) is { isDeath: false } twin
            && twin.itemType == sub.itemType;
    }

    /// <summary>Tops the pools up a little, in a tick that has nothing else to do.</summary>
    void GenPoolItem()
    {
        foreach (var (template, pool) in dicItemPool)
        {
            if (pool.Count < PoolQuota)
                pool.Push(new(this, template));
        }
    }
}
