/*
 * Turns one JSON object into one skill row by matching each property name to a column and storing
 * the value straight into the field. The helpers imported from TableRowReader move the shared
 * reader over each value; Read picks the field and reports whether the object was read to its
 * closing brace.
 */
using System.Text.Json;
using static Vantor.Engine.TableRowReader;

namespace Vantor.Engine;

/// <summary>The quick reader of a skill row (<see cref="SkillLevelData"/>): every field by its exact name; see <see cref="TableRowReader"/>.</summary>
internal static class SkillLevelRows
{
    /// <summary>
    /// The reader must stand on the object's opening brace, as the first step expects a name or the
    /// closing brace. Passed by ref because it is a struct, so the caller goes on from where this
    /// stopped. After false the row may be half filled.
    /// </summary>
    internal static bool Read(ref Utf8JsonReader r, out SkillLevelData row)
    {
        // Columns the object lacks keep their defaults: 0, false or null.
        row = new SkillLevelData();
        while (r.Read())
        {
            if (r.TokenType == JsonTokenType.EndObject) return true;
            bool ok;
            // The comparison is case-sensitive and makes no string. A repeated name is stored
            // again, so the last value wins.
            if (r.ValueTextEquals("isTeam"u8)) ok = Bool(ref r, out row.isTeam);
            else if (r.ValueTextEquals("id"u8)) ok = Int(ref r, out row.id);
            else if (r.ValueTextEquals("skillId"u8)) ok = Int(ref r, out row.skillId);
            else if (r.ValueTextEquals("addValue"u8)) ok = Int(ref r, out row.addValue);
            else if (r.ValueTextEquals("skillName"u8)) ok = Text(ref r, out row.skillName);
            else if (r.ValueTextEquals("skillLv"u8)) ok = Int(ref r, out row.skillLv);
            else if (r.ValueTextEquals("skillIcon"u8)) ok = Text(ref r, out row.skillIcon);
            else if (r.ValueTextEquals("probability"u8)) ok = Int(ref r, out row.probability);
            else if (r.ValueTextEquals("addRatio"u8)) ok = Int(ref r, out row.addRatio);
            else if (r.ValueTextEquals("quality"u8)) ok = Int(ref r, out row.quality);
            else if (r.ValueTextEquals("type"u8)) ok = Int(ref r, out row.type);
            else if (r.ValueTextEquals("ex1Probability"u8)) ok = Int(ref r, out row.ex1Probability);
            else if (r.ValueTextEquals("ex1EffectRatio"u8)) ok = Int(ref r, out row.ex1EffectRatio);
            else if (r.ValueTextEquals("ex2Probability"u8)) ok = Int(ref r, out row.ex2Probability);
            else if (r.ValueTextEquals("ex2EffectRatio"u8)) ok = Int(ref r, out row.ex2EffectRatio);
            else if (r.ValueTextEquals("name"u8)) ok = Text(ref r, out row.name);
            else if (r.ValueTextEquals("level"u8)) ok = Int(ref r, out row.level);
            else if (r.ValueTextEquals("icon"u8)) ok = Text(ref r, out row.icon);
            else if (r.ValueTextEquals("addMore"u8)) ok = Int(ref r, out row.addMore);
            else { SkipValue(ref r); ok = true; }
            if (!ok) return false;
        }
        // Reached when the input ends before the closing brace.
        return false;
    }
}
