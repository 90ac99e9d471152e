namespace KorvelSDK;

/// <summary>A purchase, as the store is asked for it.</summary>
sealed record Order(
    string productId = "",
    string devOrderCode = "",
    string serverName = "",
    string user = "",
    string devParams = ""
);

/// <summary>A product's price in the store.</summary>
sealed record ActionOrd(string pid, string priceLocale, string price);

/// <summary>An offer to exchange gold for money.</summary>
sealed record CashOutData(string country, string abbr, double amount, int gold, int days, int watch);

/// <summary>Who is asking, in the requests of the SDK's own client.</summary>
sealed class UserData
{
    public string country = "";
    public string continent = "";
    public string nickname = "";
    public string uid = "";
    public int icon;
    public int iconk;
    public string channel = "";
}

enum OfferWallType
{
    Ironsource,
    Tapjoy,
}

enum CashoutType
{
    Gold,
    Paypal,
    Amazon,
}

enum EventValue
{
    ENTER,
    PASS,
    FAIL,
}
