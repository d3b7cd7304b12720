namespace Platform;

/// <summary>The console log. Lines go to standard error (standard output belongs to the headless
/// hosts' results) and to every listener of <see cref="logMessageReceived"/>; any thread may log.</summary>
public static class Debug
{
    private static readonly object Gate = new();

    /// <summary>Called for every line with its text, stack text and kind.</summary>
    public static event Action<string, string, LogType>? logMessageReceived;

    /// <summary>When false, lines reach only the listeners, not standard error.</summary>
    public static bool writeToConsole = true;

    /// <summary>
    /// When true, standard error gets the first line of each line alone, without its stack: a host that keeps a log
    /// file (the client, whose log writes the whole line there) sets it, so that the console stays readable.
    /// </summary>
    public static bool consoleFirstLineOnly;

    /// <summary>Whether a line logged now reaches anyone (standard error or a listener): a caller may skip
    /// building a line nobody would read.</summary>
    public static bool IsHeard => writeToConsole || logMessageReceived != null;

    public static void Log(object? message) => Write(LogType.Log, message);
    public static void LogWarning(object? message) => Write(LogType.Warning, message);
    public static void LogError(object? message) => Write(LogType.Error, message);
    public static void LogFormat(string format, params object?[] args) => Write(LogType.Log, Format(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogType.Warning, Format(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogType.Error, Format(format, args));

    public static void LogException(Exception exception) =>
        Write(LogType.Exception, exception.GetType().Name + ": " + exception.Message, exception.StackTrace ?? "");

    public static void Assert(bool condition, object? message = null)
    {
        if (!condition) Write(LogType.Assert, message ?? "Assertion failed");
    }

    private static string FirstLine(string text)
    {
        int end = text.IndexOf('\n');
        return end < 0 ? text : text[..end].TrimEnd('\r');
    }

    private static string Format(string format, object?[] args) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);

    private static void Write(LogType type, object? message, string stack = "")
    {
        string text = message?.ToString() ?? "Null";
        lock (Gate)
        {
            if (writeToConsole)
            {
                string prefix = type switch
                {
                    LogType.Warning => "warning: ",
                    LogType.Error or LogType.Exception or LogType.Assert => "error: ",
                    _ => "",
                };
                if (consoleFirstLineOnly) Console.Error.WriteLine(prefix + FirstLine(text));
                else
                {
                    Console.Error.WriteLine(prefix + text);
                    if (stack.Length > 0) Console.Error.WriteLine(stack);
                }
            }
        }
        logMessageReceived?.Invoke(text, stack, type);
    }
}
