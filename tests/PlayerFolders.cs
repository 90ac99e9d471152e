[assembly: AssemblyFixture(typeof(LunarCouturier.Tests.PlayerFolders))]

namespace LunarCouturier.Tests;

/// <summary>Before any test runs, moves the pictures and data of every journey and game out of the player's folders.</summary>
public sealed class PlayerFolders
{
    public PlayerFolders() => PrivateFolders.Use();
}
