using System.Text.Json;
using Platform.Json;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>Where the presentation's animation tables come from: the host sets the source before the first player starts.</summary>
/// <remarks>Process-wide, like the tables themselves: they are read once and kept for the life of the process.</remarks>
public static class AnimationTables
{
    public static ITableTextSource? Source { get; set; }

    /// <summary>Reads one table record; a missing, empty or malformed text throws <see cref="AnimationTableException"/>.</summary>
    internal static T Read<T>(string table) where T : class
    {
        var source = Source ?? throw new AnimationTableException(table, "no table source is set for the animation tables");
        string? text;
        try { text = source.LoadText(table); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AnimationTableException(table, "the table could not be read (" + e.Message + ")", e);
        }
        if (string.IsNullOrWhiteSpace(text)) throw new AnimationTableException(table, "the table is missing");
        try
        {
            return JsonRecords.FromJson<T>(text) ?? throw new AnimationTableException(table, "the table is null");
        }
        catch (JsonException e)
        {
            throw new AnimationTableException(table, "not a " + typeof(T).Name + " (" + (e.Path ?? "$") + ": " + e.Message.Split('\n')[0] + ")", e);
        }
    }
}
