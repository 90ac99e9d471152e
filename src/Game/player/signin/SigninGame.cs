namespace LunarCouturier.Game;

enum GuestType
{
    准备, // a new record still waits for its first sign-in
    成功, // nothing is pending
}

sealed partial class SigninGame
{
    public static GuestType guestState = GuestType.成功;

    /// <summary>A server copy that came too late to be merged unasked. Nothing is uploaded while it waits.</summary>
    public static NetWorkPlayData? cacheData;
}
