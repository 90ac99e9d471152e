using LunarCouturier.Game.Heroine;
using LunarCouturier.Game.Record;

namespace LunarCouturier.Game.Ui;

/// <summary>One slot of the heroine, and what it shows.</summary>
sealed class Part(Figure figure, dressTab slot)
{
    public Figure Figure => figure;

    public dressTab part => slot;

    public DressPiece? Piece { get; private set; }

    public bool IsShown => Piece != null;

    public bool Frozen
    {
        get;
        set
        {
            field = value;
            figure.Redraw();
        }
    }

    /// <summary>Shows a piece, or with none hides the part.</summary>
    public void Show(DressPiece? piece)
    {
        Piece = piece;
        figure.Redraw();
    }
}
