namespace LunarCouturier.LocalServer;

/// <summary>content/server/server.json, read once at the start.</summary>
sealed record ServerSettings
{
    /// <summary>The codes of the game servers. The gateway sends everyone to the first.</summary>
    public required string[] Servers { get; init; }

    public string Country { get; init; } = "US";
    public string Continent { get; init; } = "NA";

    /// <summary>While it is empty, nothing opens the GM mode.</summary>
    public string GmCode { get; init; } = "";

    /// <summary>The gift for each code, written like a letter's.</summary>
    public Dictionary<string, string> GiftCodes { get; init; } = [];

    public int UnionCapacity { get; init; } = 50;

    /// <summary>PBKDF2 rounds of a new password's hash. Each stored hash keeps its own, so a change locks nobody out.</summary>
    public int PasswordIterations { get; init; } = 100_000;

    /// <summary>What a store product adds to its buyer's score in the union assist.</summary>
    public Dictionary<string, int> AssistPoints { get; init; } = [];

    public UpdateNotice? Update { get; init; }
}

/// <summary>Sends players of an older version, once they have passed <paramref name="Level"/>, to the store.</summary>
sealed record UpdateNotice(Version Version, string StoreId, int Level);
