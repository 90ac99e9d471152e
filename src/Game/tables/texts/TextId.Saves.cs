namespace LunarCouturier.Game.Tables;

// What the player is told when the save cannot be read or written.
static partial class TextId
{
    public const int SaveFellBack = 23450;
    public const int SaveStartedAfresh = 23451;
    public const int CannotSaveDiskFull = 23452;
    public const int CannotSaveReadOnly = 23453;
    public const int CannotSave = 23454;
    public const int SaveRestoredFromServer = 23455;
    public const int SaveFilesKept = 23456;
    public const int SaveRunsDamaged = 23457;
}
