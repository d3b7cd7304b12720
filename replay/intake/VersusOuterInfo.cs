/*
 * Builds one duel's JSON object by hand: ToString fills a fresh builder through AppendTo, which
 * can also write the same object straight into a longer text.
 */
using System.Text;

namespace Pelko;

/// <summary>A duel as told to the scripts: the two players, their compared properties and the chance.</summary>
public class VersusOuterInfo
{
    public int atkTeam;
    public string atkPlayerId = "";
    /// <summary>
    /// Must not be null when the text is built, as its Count is read; an empty list gives [].
    /// </summary>
    public List<VersusProperty> atkPropertyList = new();
    public int defTeam;
    public string defPlayerId = "";
    public List<VersusProperty> defPropertyList = new();
    public int chance;

    public override string ToString()
    {
        var sb = new StringBuilder();
        AppendTo(sb);
        return sb.ToString();
    }

    /// <summary>
    /// Adds no comma around the object, so a caller joining several duels must separate them.
    /// </summary>
    internal void AppendTo(StringBuilder sb)
    {
        sb.Append("{\"atkTeam\":").AppendInt(atkTeam);
        sb.Append(",\"atkPlayerId\":").AppendString(atkPlayerId);
        sb.Append(",\"atkProperties\":[");
        AppendProperties(sb, atkPropertyList);
        sb.Append("],\"defTeam\":").AppendInt(defTeam);
        sb.Append(",\"defPlayerId\":").AppendString(defPlayerId);
        sb.Append(",\"defProperties\":[");
        AppendProperties(sb, defPropertyList);
        sb.Append("],\"chance\":").AppendInt(chance).Append('}');
    }

    /// <summary>
    /// Writes the elements without brackets: pairs 3/70 and 5/64 give
    /// {"prop":3,"value":70},{"prop":5,"value":64}.
    /// </summary>
    private static void AppendProperties(StringBuilder sb, List<VersusProperty> properties)
    {
        for (int i = 0; i < properties.Count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append("{\"prop\":").AppendInt(properties[i].property)
              .Append(",\"value\":").AppendInt(properties[i].value).Append('}');
        }
    }
}
