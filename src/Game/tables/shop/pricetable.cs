namespace LunarCouturier.Game.Tables;

/// <summary>The store's products, by the id under which they are sold and granted.</summary>
static class @pricetable
{
    public static readonly Dictionary<double, Class_pricetable> list = Table.Load<Class_pricetable>(nameof(pricetable));
}

sealed class Class_pricetable
{
    public double id;
    public string itemIosID = "";

    /// <summary>The identifier sent to the store on every platform. Two products may share one.</summary>
    public string itemID = "";
    public double itemName;

    /// <summary>The description reported with a purchase.</summary>
    public string project = "";

    /// <summary>The product family.</summary>
    public double page;
    public double type;
    public double priceUSD;
    public double priceHKD;
    public double value;
    public double USDRatio;
    public double HKDRatio;

    /// <summary>From here on, the contents of products 1 to 13: a column "A10001" counts the item 10001.</summary>
    public double A10001;
    public double A10000;
    public double removeads;
    public double A10002;
    public double A10003;
    public double A10004;
    public double A10006;
    public double A10007;
    public double A10008;
    public double A10009;
    public double A10010;
    public double A20002;
    public double A20003;
    public double A20005;
}
