namespace LunarCouturier.Game.Stagecraft;

static partial class Kit
{
    /// <summary>
    /// What kind of a pop-up's chrome a node is, if it is one: of each kind, a player should see one at a time.
    /// </summary>
    public static string? ChromeKind(Node node) =>
        node switch
        {
            Stagecraft.Ribbon { IsTitle: true } => "ribbons",
            RoundButton when node.Name == nameof(Glyph.Close) => "close buttons",
            Image { Sprite.Name: var name } when name.EndsWith(Moon, StringComparison.Ordinal) => "moons",
            _ => null,
        };

    const string Moon = "crescent";
}
