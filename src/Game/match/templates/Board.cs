using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>The rules and the look of one kind of piece or cell. Those of pieces are read from content/pieces.</summary>
sealed class Board
{
    public Board(ItemBase kind)
    {
        (itemType, colorType, Name) = (kind.itemType, kind.colorType, kind.Name);
        matchTpl = new(this);
    }

    public ItemType itemType { get; }
    public ColorType colorType { get; }
    public ItemBase Kind => new(itemType, colorType);
    public string Name { get; init; }

    public LayerType layerType { get; set; } = LayerType.物件;

    /// <summary>For the template of a cell.</summary>
    public BlockType blockType { get; init; } = BlockType.普通;

    public int Slot => MatchScene.GetIndexByLayerType(layerType);

    // Its place on the board

    public CaptureType captureType { get; set; } = CaptureType.单格;

    /// <summary>The cells that it covers, unless the level says otherwise.</summary>
    public List<BlockPos> pos { get; set; } = [(0, 0)];

    public bool isTool { get; set; }
    public bool canDrag { get; set; } = true;
    public bool canFallDown { get; set; } = true;

    /// <summary>It stays where it is, and nothing falls through its cell.</summary>
    public bool holdFallDown { get; set; }

    // What takes a layer

    /// <summary>Below 1, the layer has no protection of its own and goes with the one above it.</summary>
    public int MaxHp { get; set; } = 1;

    /// <summary>A match next to it, which must be of its colour if it has one.</summary>
    public bool isDesByBase { get; set; } = true;

    /// <summary>A hit on its own cell.</summary>
    public bool isDesByTool { get; set; } = true;

    /// <summary>Reaching an exit.</summary>
    public bool isDesByExit { get; set; }

    /// <summary>Collecting as many basic pieces as its counter asks for.</summary>
    public bool isDesByCollect { get; set; }

    /// <summary>One match or blast takes only one layer, however many cells it touches.</summary>
    public bool isDesByBatch { get; set; }

    // What becomes of a layer that is taken

    /// <summary>It dies. Otherwise it is only collected, and stays for the next hit.</summary>
    public bool isDesByDeath { get; set; } = true;

    /// <summary>It goes to the bottom of the stack.</summary>
    public bool isDesToStackBottom { get; set; }

    /// <summary>The piece gives up the last of its cells.</summary>
    public bool isDesToMItemPos { get; set; }

    /// <summary>All the other layers die with it.</summary>
    public bool isDesToMain { get; set; }

    /// <summary>The death of the whole piece sets off the big explosion.</summary>
    public bool isDesToDaBaoZha { get; set; }

    // What it counts for

    public bool isCollectTarget { get; set; } = true;
    public TargetSetting? targetSetting { get; set; }
    public TargetSetting? rewTargetSetting { get; set; }

    /// <summary>Which of its target's pictures flies.</summary>
    public int collectIndex { get; set; }

    /// <summary>How many of its reward it pays.</summary>
    public int collectCount { get; set; } = 1;

    // What it puts on the board

    public Board? genItem { get; set; }
    public MatchGenAction genAction { get; set; }
    public List<BlockPos> genPos { get; set; } = [];
    public int genJumpCount { get; set; } = 1;
    public MatchGenLimit genLimit { get; set; }

    public bool isGenItem => genItem != null;

    public bool SpreadsEachRound => isGenItem && genAction == MatchGenAction.回合随机延展;

    // Its layers

    public PieceTemplate matchTpl { get; }

    /// <summary>Other stacks that a level may ask for.</summary>
    public Dictionary<ShapeType, PieceTemplate> listShape { get; } = [];

    // Its look

    public Sprite? sprite { get; set; }

    /// <summary>Its picture as a goal, if that differs.</summary>
    public Sprite? icon { get; set; }

    public Sprite? Icon => icon ?? sprite;

    /// <summary>As a goal, the pictures that may fly to it. Its icon, unless they are given.</summary>
    public Sprite[]? collectList { get; set; }

    /// <summary>Pictures that join up with like neighbours.</summary>
    public EdgeRule[]? ruleTile { get; set; }

    /// <summary>What flies off when the layer is hit.</summary>
    public Sprite[] debris { get; set; } = [];

    /// <summary>The <see cref="IdleClips"/> that it plays now and then.</summary>
    public string[] idle { get; set; } = [];

    public MusicAudio hitSound { get; set; } = MusicAudio.无;
    public MusicAudio showSound { get; set; } = MusicAudio.无;

    /// <summary>What a layer of it sounds like when it is taken, unless it flies off to its goal.</summary>
    public MusicAudio breakSound { get; set; } = MusicAudio.无;

    /// <summary>As a goal, what it sounds like when a piece sets off towards it: the usual chime, unless it has its own.</summary>
    public MusicAudio collectSound { get; set; } = MusicAudio.三消收集梳子;

    /// <summary>What a special sounds like when it is made, all at once.</summary>
    public MusicAudio[] makeSounds { get; set; } = [];

    /// <summary>As a goal, whether a piece of it first hops out of what gave it, and only then flies.</summary>
    public bool hopsOut { get; set; }

    // How the layer answers when its piece is hit and survives
    public bool needShadke { get; set; }
    public float shadkePosition { get; set; } = 3;
    public float shadkeRotation { get; set; }
    public float punchPosition { get; set; }
    public float swingRatation { get; set; }
}

/// <summary>The kind that a layer counts as when it is collected.</summary>
sealed class TargetSetting(Board template)
{
    public ItemBase target => template.Kind;

    /// <summary>With none, the layer counts at once, without a flight.</summary>
    public Sprite?[] collectList => field ??= (Sprite?[]?)template.collectList ?? [template.Icon];
}

/// <summary>The picture for a layer whose neighbours at some offsets are, or are not, of its own kind.</summary>
sealed record EdgeRule((BlockPos Offset, bool IsSame)[] Conditions, Sprite Sprite);
