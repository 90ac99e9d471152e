/*
 * Plays the sounds that a piece's board names for its making, breaking and collecting.
 */
using LunarCouturier.Game.Stagecraft;

namespace LunarCouturier.Game.Match;

// The sounds of pieces, which their templates name.
partial class MatchScene
{
    public static void PlayAudioOnCreateTool(MatchItem piece)
    {
        foreach (var sound in piece.board.makeSounds)
            AudioMgr.Play(sound);
    }

    public static void PlayAudioOnDestory(MatchItem topSub)
    {
        // A piece that has a curMatchCollect makes no break sound here.
        if (topSub.curMatchCollect == null && topSub.board.breakSound != MusicAudio.无)
            AudioMgr.Play(topSub.board.breakSound);
    }

    public static void PlayAudioOnCollect(MatchTarget icon)
    {
        // Silent when there is no current scene or it has no board for the target.
        if (icon.target is { } target && This?.GetBoard(target.itemType, target.colorType) is { } goal)
            AudioMgr.Play(goal.collectSound);
    }
}
