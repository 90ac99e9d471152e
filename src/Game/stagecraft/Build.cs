namespace LunarCouturier.Game.Stagecraft;

/// <summary>How this build of the game introduces itself to servers and stores.</summary>
static class Build
{
    public const string Package = "com.korvel.lunarcouturier";
    public const string Version = "1.0.0";
    public const string PlatformName = "Desktop";
    public const int PlatformNumber = 1;
}
