namespace LunarCouturier.Workshop;

static class Flow
{
    /// <summary>The cells that new pieces reach: straight down, through holes too, or sliding in from the side.</summary>
    /// <param name="isDam">The cell holds something that nothing falls through.</param>
    public static HashSet<Block> Fed(IEnumerable<Block> blocks, Func<Block, bool> isDam)
    {
        var fed = new HashSet<Block>();
        var fedAt = new HashSet<(int Row, int Column)>();
        var flows = new bool[MatchScene.maxColumns];
        foreach (var block in blocks.Where(block => block.blockType != BlockType.禁用))
        {
            var slidesIn =
                fedAt.Contains((block.row - 1, block.column - 1)) || fedAt.Contains((block.row - 1, block.column + 1));
            flows[block.column] =
                !isDam(block) && (flows[block.column] || slidesIn || block.blockType == BlockType.普通入口点);
            if (!flows[block.column])
                continue;
            fed.Add(block);
            fedAt.Add((block.row, block.column));
        }
        return fed;
    }
}
