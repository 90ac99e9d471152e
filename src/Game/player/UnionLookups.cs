using LunarCouturier.Game.Record;
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Player;

/// <summary>The unions as the server's last answers gave them in this run, which the union screens show.</summary>
sealed class UnionLookups : Single<UnionLookups>
{
    /// <summary>The player's own union, as the last look-up found it.</summary>
    public GuildData guildData = new();

    /// <summary>The union that the player views from the join list; none in her own.</summary>
    public GuildData? joinGuildData;
    public readonly List<GuildData> tempCacheGuildData = [];
    public readonly Queue<GuildMessage> guildMes = [];

    /// <summary>The lives that members have sent, and that wait to be collected.</summary>
    public List<GuildHelp> helpList = [];
}
