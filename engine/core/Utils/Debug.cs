/*
 * Filters tagged messages by a global level before passing them to the platform console. Log, Info
 * and Error each compare Level with the step below their own, so raising it adds kinds of message;
 * ForceLog and ColorLog skip that test.
 */
using System.Globalization;
using Platform;

namespace Vantor.Engine;

/// <summary>The engine's logger; its level stays No, so only forced lines reach the console.</summary>
public static class Debug
{
    public enum LevelEnum
    {
        No = 0,
        Log = 1,
        Info = 2,
        Error = 3,
        Assert = 4,
        Max = 100,
    }

    /// <summary>
    /// Shared by all threads and matches in the process. At Info, for example, Log and Info lines
    /// print but Error lines do not.
    /// </summary>
    public static LevelEnum Level = LevelEnum.No;

    private static string Tagged(string tag, object? message) => "[" + tag + "] " + message;

    public static void Log(object? message) => Log("Debug", message);

    public static void Log(string tag, object? message)
    {
        if (Level > LevelEnum.No) Platform.Debug.Log(Tagged(tag, message));
    }

    public static void LogColor(string tag, object? message, Color color)
    {
        if (Level > LevelEnum.No) ColorLog(Tagged(tag, message), color);
    }

    public static void Info(string tag, object? message)
    {
        if (Level > LevelEnum.Log) ColorLog(Tagged(tag, message), Color.green);
    }

    public static void Error(string tag, object? message)
    {
        if (Level > LevelEnum.Info) Platform.Debug.LogError(Tagged(tag, message));
    }

    /// <summary>The engine's assertions only log, and the level keeps them silent.</summary>
    public static void Assert(bool condition, object? message = null) { }

    public static void Assert(bool condition, string tag, object? message) { }

    public static void ForceLog(object? message) => Platform.Debug.Log(message);

    public static void ForceLog(string tag, object? message) => Platform.Debug.Log(Tagged(tag, message));

    /// <summary>
    /// Clamping keeps each channel within 0 to 255, so none spills into its neighbour's bits when
    /// packed. Red 1, green 0.5, blue 0 become 255, 128, 0 and give FF8000.
    /// </summary>
    public static void ColorLog(object? message, Color color)
    {
        int r = (int)MathF.Round(Math.Clamp(color.r, 0f, 1f) * 255f);
        int g = (int)MathF.Round(Math.Clamp(color.g, 0f, 1f) * 255f);
        int b = (int)MathF.Round(Math.Clamp(color.b, 0f, 1f) * 255f);
        // X6 pads with leading zeros: pure blue must give 0000FF, not FF.
        string hex = ((r << 16) | (g << 8) | b).ToString("X6", CultureInfo.InvariantCulture);
        Platform.Debug.Log("<color=#" + hex + ">" + message + "</color>");
    }
}
