namespace Vantor.Engine;

/// <summary>Where the engine's table loaders get their texts: the host fills in the source before loading.</summary>
/// <remarks>
/// Process-wide like the tables themselves; the engine never opens a file. Texts that the source lacks
/// are remembered so that the host can report them by name.
/// </remarks>
public static class TableTexts
{
    public const string SkillInfo = "TableConfig/common_skill_info";
    public const string TeamSkillItem = "TableConfig/common_team_skill_item";
    public const string Condition = "TableConfig/common_agentpass_part_condition";
    public const string PatchPrefix = "Patch/";
    public const string AnimationData0 = "data/AnimationData0";
    public const string AnimationData1 = "data/AnimationData1";
    public const string AnimationData2 = "data/AnimationData2";
    public const string AnimationData3 = "data/AnimationData3";
    public const string GuideData = "data/GuideData";
    public const string SpecialData = "data/SpecialData";

    private static readonly List<string> missing = new();

    public static ITableTextSource? Source { get; set; }

    /// <summary>Names asked for since the last <see cref="ClearMissing"/> that had no text (absent or empty).</summary>
    public static IReadOnlyList<string> Missing => missing;

    public static void ClearMissing() => missing.Clear();

    /// <summary>The table's text, or null (remembered as missing) when the source has none or it is empty.</summary>
    public static string? Read(string name)
    {
        string? text = Source?.LoadText(name);
        if (string.IsNullOrEmpty(text))
        {
            missing.Add(name);
            return null;
        }
        return text;
    }
}
