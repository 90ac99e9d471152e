namespace KorvelFW;

partial class Network
{
    /// <summary>A purchase, as it is announced to the order server before the store opens.</summary>
    public sealed class Order
    {
        public string sdk = "2";
        public string scode = "scode";
        public string username = "username";

        /// <summary>When the order was made.</summary>
        public long setup;
        public string channel = "channel";
        public string version = "1.0.0";
        public string order = "订单号";
        public string openid = "";

        /// <summary>The pack that is being bought.</summary>
        public string libaoid = "0";

        /// <summary>The store's product id.</summary>
        public string proid = "";

        public override string ToString() =>
            string.Join("||", sdk, scode, username, setup, channel, version, order, openid, libaoid, proid);
    }
}
