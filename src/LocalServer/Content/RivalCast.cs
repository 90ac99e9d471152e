namespace LunarCouturier.LocalServer;

/// <summary>Who lives on a new server before anyone comes: names by country, outfits, unions and what they say.</summary>
sealed record RivalCast(
    string[] Outfits,
    Dictionary<string, string[]> Names,
    RivalUnion[] Unions,
    string[] Descriptions,
    string[] Lines,
    RivalUnionWords? MoreUnions
);

/// <summary>Every first word with every second makes a further, smaller union.</summary>
sealed record RivalUnionWords(string[] First, string[] Second);

sealed record RivalUnion(string Name, string Country, int Icon);
