namespace LunarCouturier.Workshop.Sounds;

/// <summary>How an effect is made. Those heard all the time are trimmed by some decibels; great moments are raised.</summary>
sealed record Recipe(MusicAudio Id, Func<Sound> Make, double Trim = 0);
