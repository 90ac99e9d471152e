namespace LunarCouturier.Engine;

/// <summary>
/// The beat on which what stirs on its own is shown. An endless motion (an idle clip, a tween that loops for ever, a
/// figure breathing, stars twinkling where they were born) calls for no drawing of its own: a window shows it on the
/// beat, all of it together. Any other change, whatever makes it, is shown at once.
/// </summary>
partial class Stage
{
    /// <summary>Four frames, twelve and a half beats a second: as often as a twinkle changes its look.</summary>
    public const int FramesPerBeat = 4;

    /// <summary>
    /// Two frames: an endless motion too quick to wait for the beat, as an icon that wobbles, is shown once in each
    /// stride, along with every other such, so that two icons that wobble out of step share their frames.
    /// </summary>
    public const int FramesPerStride = 2;

    /// <summary>The beats since the start. A new one begins with every <see cref="FramesPerBeat"/>-th frame.</summary>
    public long Beat => Frame / FramesPerBeat;

    /// <summary>The strides since the start. A new one begins with every <see cref="FramesPerStride"/>-th frame.</summary>
    public long Stride => Frame / FramesPerStride;

    /// <summary>How many frames the current beat has run: the game time since it began, in frames.</summary>
    internal int IntoBeat => (int)(Frame % FramesPerBeat);

    /// <summary>True while an endless motion places what it moves.</summary>
    internal bool IsIdling { get; private set; }

    /// <summary>
    /// The last frame in which a node was moved, turned, scaled or resized by anything but an endless motion, or came or
    /// went.
    /// </summary>
    long movedIn = -1;

    /// <summary>
    /// Whether a node has been moved by anything but an endless motion in the last two frames: a window shows a frame
    /// on its way from the one before, so a move is still being drawn a frame after it ends, and its pictures are drawn
    /// sharp once it stands, in the frame after that.
    /// </summary>
    public bool HasMovedLately => Frame - movedIn <= 2;

    /// <summary>Marks what follows, up to the end of the using, as an endless motion's step: what it moves stirs.</summary>
    internal Idling Idle(bool idles = true)
    {
        var was = IsIdling;
        IsIdling = was || idles;
        return new(this, was);
    }

    internal readonly ref struct Idling(Stage stage, bool was)
    {
        public void Dispose() => stage.IsIdling = was;
    }

    internal void NoteMove()
    {
        if (!IsIdling)
            movedIn = Frame;
    }
}
