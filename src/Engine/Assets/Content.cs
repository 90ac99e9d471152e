namespace LunarCouturier.Engine;

/// <summary>The folder of files that ship with the program: the nearest "content" above the executable.</summary>
public static class Content
{
    public static string Root { get; } = Locate();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"There is no content folder above {AppContext.BaseDirectory}.");
    }
}

/// <summary>A shipped file is malformed. The message says where, so that whoever edits it can mend it.</summary>
public sealed class ContentException(string message, Exception? cause = null) : Exception(message, cause);
