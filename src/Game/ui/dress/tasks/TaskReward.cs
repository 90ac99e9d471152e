namespace LunarCouturier.Game;

/// <summary>A strip of rewards with plus signs between them, which the score views carry.</summary>
sealed class TaskReward : Node
{
    readonly Row itemBox = Kit.Row(8);

    public TaskReward() => Add(Kit.Plaque(Kit.Word(TextId.Rewards, Styles.Bright), itemBox).At(0, 100));

    /// <param name="str">Pairs of an item and its count, which may be left out, joined by ampersands.</param>
    public void SetInfo(string str)
    {
        itemBox.DestroyChildren();
        foreach (var (index, pair) in str.Split('&').Select(pair => pair.Split(',')).Index())
        {
            var plus = index == 0 ? null : Kit.GlyphOf(Glyph.Plus, 52).Named("jia");
            itemBox.AddAll(plus, Kit.Item(pair[0], pair.ElementAtOrDefault(1) ?? ""));
        }
        Active = true;
    }
}
