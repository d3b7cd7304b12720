using Platform;

/// <summary>Sends log lines to the engine console, as information, warning or error by the line's own level text.</summary>
/// <remarks>
/// The console is a terminal, which shows no colour marks: it gets each line plain and on one line, the level text
/// and the message's first line ("[INF]信息 No Need Update"). The log file keeps the whole line as it was built.
/// </remarks>
public class ConsoleLogActor : ILogActor
{
    /// <summary>True while this actor writes to the console, so that the log file, which hears the console, does not take the line twice.</summary>
    [ThreadStatic]
    internal static bool Writing;

    public override bool Log(string strLogText)
    {
        string line = PlainLine(strLogText);
        Writing = true;
        try
        {
            if (strLogText.Contains("[INF]", StringComparison.Ordinal)) Debug.Log(line);
            else if (strLogText.Contains("[WRN]", StringComparison.Ordinal) || strLogText.Contains("[DBG]", StringComparison.Ordinal)) Debug.LogWarning(line);
            else Debug.LogError(line);
        }
        finally
        {
            Writing = false;
        }
        return true;
    }

    public override string GetName() => "ConsoleLog";

    /// <summary>
    /// A built line as the console shows it: without colour marks, the level text and the first line of the message.
    /// A line of another shape (a prefix of the user's own) is shown whole, its line breaks as blanks.
    /// </summary>
    public static string PlainLine(string line)
    {
        string plain = WithoutMarks(line);
        string[] parts = plain.Split('\n');
        // prefix " ： " / message / time stamp, the prefix being the level text, " (0) :  - " and the location.
        int colon = parts[0].IndexOf(" \uFF1A", StringComparison.Ordinal);
        int level = parts[0].IndexOf(' ');
        if (parts.Length >= 3 && colon >= 0 && level > 0)
        {
            string message = parts[1].TrimEnd('\r');
            return parts[0][..level] + " " + message;
        }
        return string.Join(' ', parts.Select(p => p.TrimEnd('\r'))).Trim();
    }

    // Rich-text colour marks: "<color=...>" and "</color>".
    private static string WithoutMarks(string text)
    {
        if (!text.Contains("color", StringComparison.Ordinal)) return text;
        var sb = new System.Text.StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i);
                string tag = close > i ? text[(i + 1)..close] : "";
                if (tag.StartsWith("color=", StringComparison.Ordinal) || tag == "/color")
                {
                    i = close;
                    continue;
                }
            }
            sb.Append(text[i]);
        }
        return sb.ToString();
    }
}
