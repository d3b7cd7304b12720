using System.Globalization;
using System.Text;

namespace Pelko;

/// <summary>The replay engine's console line writer.</summary>
public static class Log
{
    /// <summary>Writes one information line: each object's text followed by a tab.</summary>
    public static void debug(params object?[] objects)
    {
        if (!Platform.Debug.IsHeard) return;
        var line = new StringBuilder();
        foreach (object? o in objects)
        {
            line.Append(o is IFormattable f ? f.ToString(null, CultureInfo.InvariantCulture) : o?.ToString());
            line.Append('\t');
        }
        Platform.Debug.Log(line.ToString());
    }
}
