namespace LunarCouturier.Game.Ui;

/// <summary>The faces that Beth wears for a few lines of the story, over the make-up that the player gave her.</summary>
static class StoryFaces
{
    /// <summary>Sleepy and flat, at the end of a long night.</summary>
    public const string Tired = "ZR06";

    /// <summary>Bright and wry, once she has made up her mind.</summary>
    public const string Resolved = "ZR10";
}
