namespace LunarCouturier.Game.Record;

/// <summary>The copy of the player's record that the game server keeps.</summary>
sealed class NetWorkPlayData : PlayerRecord
{
    /// <summary>The worn outfit: resource names joined by ampersands.</summary>
    public string useDress = "";
    public double christmasTreeNum;

    public NetWorkPlayData() => day_lookAdsPhy = day_LevelWinAds = 5;
}
