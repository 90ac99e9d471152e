/*
 * Supplies the idle motions of living blockers as one shared table of named clips, and wires them
 * to a node. Enliven puts two behaviours on the layer: an Animator that knows the whole table, and
 * a MatchSpineAni that drives it, picking among the given names with a rest after each. Has lets a
 * caller test a name against the same table.
 */
using static LunarCouturier.Engine.Channel;

namespace LunarCouturier.Game.Match;

/// <summary>What living blockers do while nothing happens to them. Templates choose by name.</summary>
static class IdleClips
{
    public const string Jump = "jump";

    const string Self = "";

    /// <summary>
    /// Each curve ends on the value it starts with, so a finished clip leaves the layer unmoved and
    /// unscaled.
    /// </summary>
    static readonly Clip[] All =
    [
        new Clip("breathe")
            .Key(Self, ScaleX, (0, 1), (0.5f, 1.025f), (1.1f, 1))
            .Key(Self, ScaleY, (0, 1), (0.5f, 1.045f), (1.1f, 1))
            .Key(Self, Y, (0, 0), (0.5f, 3), (1.1f, 0)),
        new Clip("sway").Key(Self, Rotation, (0, 0), (0.25f, 4), (0.6f, -4), (0.9f, 2), (1.15f, 0)),
        new Clip("wobble")
            .Key(Self, ScaleX, (0, 1), (0.12f, 1.07f), (0.26f, 1), (0.4f, 1.035f), (0.56f, 1))
            .Key(Self, ScaleY, (0, 1), (0.12f, 1), (0.26f, 1.07f), (0.4f, 1), (0.56f, 1.02f), (0.7f, 1)),
        new Clip("bob")
            .Key(Self, Y, (0, 0), (0.2f, -3), (0.5f, 5), (0.95f, 0))
            .Key(Self, ScaleX, (0, 1), (0.2f, 1.08f), (0.5f, 0.95f), (0.95f, 1)),
        new Clip(Jump)
            .Key(Self, ScaleX, (0, 1), (0.06f, 1.2f), (0.18f, 0.8f), (0.32f, 1.12f), (0.45f, 1))
            .Key(Self, ScaleY, (0, 1), (0.06f, 0.78f), (0.18f, 1.28f), (0.32f, 0.9f), (0.45f, 1)),
    ];

    public static bool Has(string clip) => Array.Exists(All, it => it.Name == clip);

    /// <summary>
    /// Needs at least one name, since clips[0] is read at once as the starting clip.
    /// </summary>
    public static void Enliven(Node layer, string[] clips) =>
        layer.Attach(
            new MatchSpineAni(layer.Attach(new Animator(All)))
            {
                默认播放 = clips[0],
                播放列表 = clips,
                闲置时自动播放 = true,
            }
        );
}
