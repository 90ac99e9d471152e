using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Match;

/// <summary>The stack of layers that a new piece is made from.</summary>
sealed class PieceTemplate(Board board)
{
    public Board board { get; } = board;

    /// <summary>Bottom first. Unless they are given, the piece is its own only layer.</summary>
    public PieceLayer[] layers { get; set; } = [new() { kind = board }];

    /// <summary>How many planes are worth sending to a new piece.</summary>
    public int FeijiCounter { get; set; } = 1;

    // In the running level

    /// <summary>The goal that this kind counts for.</summary>
    public MatchTarget? levelTarget;

    /// <summary>The first round in which this kind may spread.</summary>
    public int canGenRound;
}

/// <summary>One layer of a template. Its rules are those of its kind.</summary>
sealed class PieceLayer
{
    public Board kind { get; set; } = null!;

    /// <summary>In a file, how many such layers lie on each other.</summary>
    public int count { get; set; } = 1;

    /// <summary>Layers of one group show together. Without one, a layer shows only while it is the top.</summary>
    public int group { get; set; } = -1;

    // In place of its kind's picture: always, while it is the top, and once the piece has shut
    public Sprite? sprite { get; set; }
    public Sprite? spTop { get; set; }
    public Sprite? spClose { get; set; }

    /// <summary>From the middle of the piece to the middle of the picture, in cells to the right and down.</summary>
    public Vector2 at { get; set; }

    /// <summary>The picture's width and height in cells, if it doesn't cover the whole piece.</summary>
    public Vector2? size { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float turn { get; set; }

    // At the end of a round

    public bool climbItemByRoundEnd { get; set; }

    /// <summary>The index of the layer that takes this one's place at the top.</summary>
    public int? switchItemByRoundEnd { get; set; }

    public ResetAICounterType resetAICounterType { get; set; }
    public int resetCounterByRoundEnd { get; set; } = -1;

    /// <summary>The colours that it takes in turn.</summary>
    public MatchColorSprite[] RoundSwitchColor { get; set; } = [];
}

readonly record struct MatchColorSprite(ColorType colorType, Sprite sprite);
