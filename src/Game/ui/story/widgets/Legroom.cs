namespace LunarCouturier.Game.Ui;

/// <summary>
/// What of a speaker may show: the screen above a floor. Whatever stands in it keeps its place on the screen when the
/// floor moves, so that a floor raised to a bubble's lower edge hides her legs behind the bubble.
/// </summary>
sealed class Legroom : Node
{
    /// <summary>Above the screen's top, so that a figure framed high keeps her hair.</summary>
    const float Ceiling = 1400;

    /// <summary>Below the screen's foot: nothing is hidden.</summary>
    public const float Open = -1400;

    /// <summary>Holds the speaker where the screen's middle is, wherever the room's own middle lies.</summary>
    readonly Node holder = new();

    public Legroom(Node speaker, float floor)
    {
        holder.Add(speaker);
        Add(holder);
        (Clips, Name) = (true, "legroom");
        Floor = floor;
    }

    /// <summary>The lowest height on the screen that shows.</summary>
    public float Floor
    {
        get;
        set
        {
            field = value;
            Size = new(Stage.Size.X * 2, Ceiling - value);
            Y = (Ceiling + value) / 2;
            holder.Y = -Y;
        }
    }
}
