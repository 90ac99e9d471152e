using System.Runtime.InteropServices;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// Help for a player who rests: a hint, or a shuffle when there is no move.
partial class MatchScene
{
    const float ShuffleFlight = 0.6f;
    const float ShuffleTime = 0.65f;

    /// <summary>How many shuffles are running.</summary>
    public int isRandomSwapAllItem;

    public bool IsShuffling => isRandomSwapAllItem > 0;

    MoveFinder Finder => field ??= new(blockList);

    /// <summary>Whether there is a move.</summary>
    /// <param name="needShowLine">Also nudges its piece and outlines what it would match.</param>
    public bool ShowGuide(bool needShowLine)
    {
        if (Finder.Find(MatchPatterns.HintsFor(levelNum)) is not var (from, to, shape))
            return false;
        if (!needShowLine)
            return true;

        actionData.SetGuide(new(from.row, from.column), new(to.row, to.column));
        from.GetItem()!.Nudge(from.GetDir(to.row, to.column));
        if (shape.isTool)
            to.GetItem()!.Nudge(to.GetDir(from.row, from.column));
        Outline(Finder.Matched);
        return true;
    }

    /// <summary>Deals the basic pieces out afresh. Matches that this makes by chance are cleared like any other.</summary>
    public void RandomSwapAllItem()
    {
        if (IsShuffling)
            return;
        AudioMgr.Play(MusicAudio.三消使用重置功能);
        isRandomSwapAllItem++;
        lineGuide.Active = false;

        var cells = GetBaseItemList();
        var places = RandomSort(cells);
        foreach (var (piece, place) in cells.ConvertAll(cell => cell.GetItem()!).Zip(places))
        {
            place.SetItem(piece);
            piece.twDrag = piece.MoveTo(place.GetItemPos(), ShuffleFlight).Eased(Ease.InOutBack);
        }
        this.Delay(ShuffleTime)
            .Then(() =>
            {
                StartDrop(places);
                isRandomSwapAllItem--;
            });
    }

    /// <summary>The elements in a random order, except that the first always ends up last.</summary>
    public static List<T> RandomSort<T>(List<T> list)
    {
        var sorted = new List<T>(list.Count);
        foreach (var element in list)
            sorted.Insert(GameApp.Random.Range(0, sorted.Count), element);
        return sorted;
    }

    /// <summary>The direction from one point to another, in degrees from -180 to 180.</summary>
    static float angle_360(Vector2 from, Vector2 to) =>
        float.RadiansToDegrees(MathF.Atan2(from.Y - to.Y, from.X - to.X));

    /// <summary>Every corner of a shape can be seen from its anchor, so their bearings from there give their order.</summary>
    void Outline(List<MatchBlock> cells)
    {
        var points = lineGuide.Points;
        points.Clear();
        foreach (var cell in cells)
        {
            foreach (
                var anchor in (ReadOnlySpan<Vector2>)
                    [Anchor.BottomLeft, Anchor.BottomRight, Anchor.TopLeft, Anchor.TopRight]
            )
            {
                var corner = cell.rect.At(anchor);
                if (!points.Contains(corner) && !IsInside(corner, cells))
                    points.Add(corner);
            }
        }

        Span<float> bearings = stackalloc float[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            bearings[i] = angle_360(cells[0].Position, points[i]);
            points[i] = layerFloor.ToWorld(points[i]);
        }
        bearings.Sort(CollectionsMarshal.AsSpan(points));
        lineGuide.Active = true;
    }

    static bool IsInside(Vector2 corner, List<MatchBlock> cells)
    {
        var sharers = 0;
        foreach (var cell in cells)
            sharers += cell.rect.Contains(corner) ? 1 : 0;
        return sharers == 4;
    }
}
