using System.Globalization;
using LastLine.Platform.Services;

namespace LastLine.Game.UI.Dialogs;

/// <summary>The words and file names of sharing a result: the line put on the clipboard, the picture's name and the notices.</summary>
public static class ResultShare
{
    public const string GameName = "Last Line";

    /// <summary>One line a player can paste anywhere: the level and, for a win, its stars.</summary>
    public static string Text(int level, int stars) => stars > 0
        ? $"I won level {Number(level)} of {GameName} with {Number(stars)} of 3 stars!"
        : $"I lost level {Number(level)} of {GameName}. Back to the line!";

    /// <summary>Named by level and moment to the second, so pictures sort by time and say what they show.</summary>
    public static string PictureFileName(int level, DateTime now) =>
        $"LastLine-level-{Number(level)}-{now.ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture)}.png";

    public static string PictureNotice(PictureSaveResult result) => result.IsSaved
        ? $"Picture saved to {result.Path}"
        : $"Could not save the picture: {result.Error}";

    public static string CopiedNotice(string text) => $"Copied to the clipboard: {text}";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
