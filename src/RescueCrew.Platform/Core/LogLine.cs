namespace RescueCrew.Platform.Core;

/// <summary>Keeps a log line short enough to read, whatever text a caller put in it: a file's spoiled value, a long path.</summary>
public static class LogLine
{
    /// <summary>The longest message kept whole; with its time and level a line stays under 1 KB.</summary>
    public const int LongestMessage = 960;

    /// <summary>The characters of a quoted value kept in a log line: enough to find it in its file.</summary>
    public const int ShownCharacters = 40;

    /// <summary>A value's text as a log line quotes it: whole when short, else its start and an ellipsis.</summary>
    public static string Shown(string text) => text.Length <= ShownCharacters ? text : text[..ShownCharacters] + "…";

    public static string Cut(string message) =>
        message.Length <= LongestMessage ? message : $"{message[..(LongestMessage - 40)]}… ({message.Length} characters, cut)";
}
