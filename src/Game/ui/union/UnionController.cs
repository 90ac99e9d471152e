namespace LunarCouturier.Game;

/// <summary>What is known of the player's union in this run.</summary>
sealed partial class UnionController : Single<UnionController>
{
    /// <summary>The lives that members have sent, and that wait to be collected.</summary>
    public List<GuildHelp> helpList = [];
}
