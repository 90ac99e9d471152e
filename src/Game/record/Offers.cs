namespace LunarCouturier.Game.Record;

/// <summary>The once-only offerwall milestones that have been reported.</summary>
sealed class JFQData
{
    public bool isTotalDress;
    public bool isMlLimity;
}

sealed class WishPoolTypeData
{
    /// <summary>The wish pool's guide has been shown.</summary>
    public bool isFirstWishPoolGuild;
    public bool isFirstTen;
}

/// <summary>The first top-up offer, which pays out over three days.</summary>
sealed class UIFirstRechargeData
{
    public bool isPay;

    /// <summary>How many reward days are unlocked.</summary>
    public int signle;

    /// <summary>The days already claimed.</summary>
    public List<int> rewardDaily = [];
    public bool isEnd;
}

/// <summary>How often one holiday pack has been bought.</summary>
sealed class PreferentialNum(int id, int daynum, int totalNum)
{
    public int id = id;
    public int dayNum = daynum;
    public int totalNum = totalNum;

    public PreferentialNum()
        : this(0, 0, 0) { }
}
