/*
 * Holds an event's payload and writes it as compact JSON. An event fills it while being
 * constructed, and both ToString and the commentary text go through AppendTo, which writes the
 * keys in a fixed order and leaves out players and args when there are none.
 */
using System.Text;

namespace Pelko;

/// <summary>What an event tells its listeners and the scripts: type, side, players, times and commentary arguments.</summary>
public class EventArgs
{
    public EventType type;
    public TeamEnum teamId;
    public string?[]? playerIds;
    public float time;
    public float gameTime;
    /// <summary>Commentary ids and round numbers (int), skill ids (string) or one duel record.</summary>
    /// <remarks>Made when first used: most events (marks, highlights, trails) carry none.</remarks>
    public List<object> args
    {
        // Reading this property creates the list, which is why AppendTo looks at argList instead.
        get => argList ??= new List<object>();
        set => argList = value;
    }

    private List<object>? argList;

    public EventArgs() { }

    public EventArgs(TeamEnum team) => teamId = team;

    public TeamEnum TeamId => teamId;
    public string?[]? PlayerIds => playerIds;
    public float Time => time;
    public float GameTime => gameTime;
    public List<object> Args => args;

    /// <summary>The compact event JSON, e.g. {"type":28,"team":1,"time":512.25,"players":["p10","p31","p7"],"args":[350003],"gameTime":1843}.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder(96);
        AppendTo(sb);
        return sb.ToString();
    }

    internal void AppendTo(StringBuilder sb)
    {
        sb.Append("{\"type\":").AppendInt((int)type);
        sb.Append(",\"team\":").AppendInt((int)teamId);
        // Each optional block below ends with its own comma, so gameTime, which is written every
        // time, can follow whether or not they are there.
        sb.Append(",\"time\":").AppendFloat(time).Append(',');
        if (playerIds != null)
        {
            sb.Append("\"players\":[");
            for (int i = 0; i < playerIds.Length; i++)
            {
                if (i > 0) sb.Append(',');
                sb.AppendString(playerIds[i]);
            }
            sb.Append("],");
        }
        // An empty argument list is left out like a missing one, whereas an empty player array
        // would still be written as [].
        if (argList is { Count: > 0 } list)
        {
            sb.Append("\"args\":[");
            for (int i = 0; i < list.Count; i++)
            {
                if (i > 0) sb.Append(',');
                switch (list[i])
                {
                    case string text: sb.AppendString(text); break;
                    case int number: sb.AppendInt(number); break;
                    case VersusOuterInfo versus: versus.AppendTo(sb); break;
                    // The invariant culture keeps the decimal point on every machine; a decimal
                    // comma would split one number into two array items.
                    case IFormattable other: sb.Append(other.ToString(null, System.Globalization.CultureInfo.InvariantCulture)); break;
                    default: sb.Append(list[i]); break;
                }
            }
            sb.Append("],");
        }
        sb.Append("\"gameTime\":").AppendFloat(gameTime).Append('}');
    }
}
