namespace LunarCouturier.Game.Tables;

/// <summary>Everything the heroine can wear, piece by piece, in ascending id.</summary>
static class spineExc
{
    public static readonly Dictionary<double, Class_spineExc> list = Table.Load<Class_spineExc>(nameof(spineExc));
}

/// <summary>
/// One piece, drawn in one slot. A garment is the one or two neighbouring rows that share an <see cref="icon"/>; where
/// one row has to stand for it, that is the first.
/// </summary>
sealed class Class_spineExc
{
    public double id;

    /// <summary>0 for a single garment; 1000 and 10000 are the base looks; any other is in the suit table.</summary>
    public double suit;

    /// <summary>1 exactly where <see cref="suit"/> is 0.</summary>
    public double isSignle;

    /// <summary>The piece's unique name, by which outfits and its art refer to it.</summary>
    public string resources = "";

    /// <summary>The slot, a <c>dressTab</c> value.</summary>
    public double parts;

    /// <summary>When not empty, the slot in which the piece is drawn instead of <see cref="parts"/>.</summary>
    public string coat = "";

    /// <summary>1 on some lower halves of two-piece dresses.</summary>
    public double skirtdown;

    /// <summary>The same mark on both rows of a two-piece garment, else 0.</summary>
    public double combin;

    /// <summary>The garment's key for ownership, stars and its picture. Empty on pieces that no list shows.</summary>
    public string icon = "";

    /// <summary>"S", "A", "B" or "C"; empty on base pieces.</summary>
    public string quality = "";

    /// <summary>The price of the whole garment.</summary>
    public double price;

    /// <summary>
    /// Where it comes from: 0 diamonds, 1 coins, 2 newcomer rewards, 3 wishing pond, 4 boutique, 5 hidden, 6 Halloween,
    /// 7 Thanksgiving, 8 Christmas, 9 Valentine's Day, 10 a store product.
    /// </summary>
    public double moneytype;

    /// <summary>Up to three <c>DressStyle</c> tags, 0 for none.</summary>
    public double attribute1;
    public double attribute2;
    public double attribute3;

    /// <summary>The piece's points in each style, indexed by <c>DressStyle</c>.</summary>
    public string[] Score = new string[9];

    /// <summary>1 shows the special-offer label.</summary>
    public double Sale;
}
