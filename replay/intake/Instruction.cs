using System.Text.Json;

namespace Pelko;

/// <summary>One instruction of a round: a substitution, card, knock, tactics change or skill.</summary>
public struct Instruction
{
    public InstructionType type;
    /// <summary>The instruction's data values as sent (numbers or texts).</summary>
    public JsonElement[] data;
    public TeamEnum team;

    /// <summary>The text of a data value: a string's contents, or the value as written.</summary>
    public readonly string DataText(int i)
    {
        JsonElement value = data[i];
        return value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : value.GetRawText();
    }
}
