/*
 * Lays a label over each cell of the largest board and lets a key toggle them all. The labels sit
 * in layerBlock, so hiding them leaves this node enabled and still listening for the key.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

/// <summary>A developer's view that labels every cell with its row and column. The space bar shows and hides it.</summary>
sealed class UIMatchTest : Node
{
    readonly Node layerBlock = new();

    public UIMatchTest()
    {
        Add(layerBlock);
        for (var i = 0; i < MatchScene.maxRows * MatchScene.maxColumns; i++)
            layerBlock.Add(new MatchBlockTest(i / MatchScene.maxColumns, i % MatchScene.maxColumns));
    }

    protected override void OnEnabled() => Stage.Keyboard.Pressed += OnKey;

    protected override void OnDisabled() => Stage.Keyboard.Pressed -= OnKey;

    /// <summary>
    /// The exclusive or flips the layer for the space bar, and with any other key leaves it as it
    /// was.
    /// </summary>
    void OnKey(Key key) => layerBlock.Active ^= key == Key.Space;
}

/// <summary>
/// Takes its size and place from MatchScene, so the labels follow the board's own geometry.
/// </summary>
sealed class MatchBlockTest : Label
{
    public MatchBlockTest(int row, int column)
        : base($"{row}x{column}", Styles.Light(28)) =>
        (Size, Position) = (MatchScene.CellSize, MatchScene.CellCenter(row, column));
}

[Scene(nameof(UIMatchTest))]
sealed class MatchTestScene : Node
{
    public MatchTestScene() => AddAll(Kit.Backdrop(), new UIMatchTest().Scaled(1.3f));
}
