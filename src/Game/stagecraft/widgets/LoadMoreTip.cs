/*
 * Under binds the row to a list: a tap calls the list's LoadMore, while Update polls IsLoading and
 * switches the caption and the wheel to match.
 */
using LunarCouturier.Game.Tables;

namespace LunarCouturier.Game.Stagecraft;

/// <summary>The row after the last of a list that is read page by page: a tap asks for the next page, and it turns while one loads.</summary>
sealed class LoadMoreTip : Node, IUpdate
{
    const float RowHeight = 110;
    const float CapsuleWidth = 700;
    const float TurnSeconds = 1.2f;

    readonly Func<bool> isLoading;
    readonly Image wheel = Kit.GlyphOf(Glyph.Refresh, 56);
    readonly Caption text;
    /// <summary>
    /// The state last shown. Null equals neither true nor false, so the first Update gets past its
    /// early return and sets both caption and wheel.
    /// </summary>
    bool? showsLoading;

    LoadMoreTip(float width, Func<bool> isLoading, Action loadMore)
    {
        this.isLoading = isLoading;
        Name = "LoadMoreTip";
        Size = new(width, RowHeight);
        text = Kit.Text(TextId.ClickToLoadMore, Styles.Light(34), CapsuleWidth - 140, 56);
        var capsule = Kit.Picture("ui/capsule").Sized(CapsuleWidth, 84).With(Kit.Row(12, wheel, text));
        Add(Kit.Tappable(Kit.Area(width, RowHeight, capsule), loadMore));
    }

    /// <summary>
    /// The endless turn is started once here; Update only switches the wheel's Active flag.
    /// </summary>
    protected override void OnCreated() => wheel.RotateBy(-360, TurnSeconds).Looped().Eased(Ease.Linear);

    public static LoadMoreTip Under<TCell>(RecyclingList<TCell> list)
        where TCell : Node => new(list.Width, () => list.IsLoading, list.LoadMore);

    public void Update(float dt)
    {
        var loading = isLoading();
        if (loading == showsLoading)
            return;
        showsLoading = loading;
        text.Words = loading ? TextId.LoadingMore : TextId.ClickToLoadMore;
        wheel.Active = loading;
    }
}
