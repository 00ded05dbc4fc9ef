namespace Wraithwatch.Engine.Services;

/// <summary>The line rule every text resource of the game is read by.</summary>
public static class TextLines
{
    /// <summary>
    /// Cuts <paramref name="text"/> at every carriage return (13) and line feed (10) and drops the
    /// empty pieces; nothing is trimmed, so a line of spaces is a line. A CR LF pair therefore ends
    /// one line, and blank lines do not count.
    /// </summary>
    public static string[] Split(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
    }
}
