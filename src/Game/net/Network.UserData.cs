namespace KorvelFW;

partial class Network
{
    /// <summary>What signing in has learnt about the account and its game server. It is never saved.</summary>
    public sealed class UserData
    {
        public string sid = "";
        public string scode = "";
        public string username = "";
        public string pwd = "";

        /// <summary>The support contact.</summary>
        public string kf = "";
        public string country = "";
        public string continent = "";
        public string serip = "";
        public string paramsip = "";
        public string nickname = "";

        /// <summary>The server's code followed by its number for the player, such as "s2457".</summary>
        public string uid = "";
        public string secret = "";
        public string savepwd = "";
        public int savever;

        /// <summary>The avatar and its frame, as rank uploads carry them.</summary>
        public int icon,
            iconk;
        public string channel = "";
    }
}
