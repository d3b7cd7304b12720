using System.Text;
using GeneratedContent;
using Vantor.Utils;

namespace ContentGen;

/// <summary>Writes the engine's tables into the content folder, byte for byte the same on every run.</summary>
internal static class Program
{
    /// <summary>
    /// ContentGen [content folder] writes the tables; ContentGen --check [content folder] only compares them
    /// with the checked-in files and fails when one differs or is missing.
    /// </summary>
    private static int Main(string[] args) => GeneratedFiles.Run(args, "tools/ContentGen", root =>
    {
        var clips = ClipCatalog.Build();
        var tables = new List<(string Name, string Text)>
        {
            ("TableConfig/common_skill_info", Render(SkillRows.PlayerTable())),
            ("TableConfig/common_team_skill_item", Render(SkillRows.TeamTable())),
            ("TableConfig/common_agentpass_part_condition", Render(QuestRows.Conditions())),
            ("Patch/data/SpecialData", Render(QuestRows.SpecialStarts())),
            ("Patch/data/GuideData", Render(QuestRows.Guides())),
            ("Patch/data/AnimationData0", Render(clips.Clips)),
            ("Patch/data/AnimationData1", Render(clips.Tags)),
            ("Patch/data/AnimationData2", Render(clips.Poses)),
            ("Patch/data/AnimationData3", Render(clips.Next)),
        };
        var files = tables.Select(t => GeneratedFile.OfText(t.Name + ".json", t.Text)).ToList();
        files.Add(GeneratedFile.OfText(SkillTextRows.ChineseTable, SkillTextRows.Table(english: false)));
        files.Add(GeneratedFile.OfText(SkillTextRows.EnglishTable, SkillTextRows.Table(english: true)));
        return (files, "wrote " + clips.Clips.Count + " clips, " + clips.Tags.Count + " tags into " + root);
    });

    /// <summary>One member per line so that a change to one record shows as one changed line.</summary>
    private static string Render<T>(OrderedDictionary<string, T> table)
    {
        var text = new StringBuilder("{\n");
        int i = 0;
        foreach (var (key, value) in table)
        {
            text.Append(JsonUtils.Object2Json(key)).Append(':').Append(JsonUtils.Object2Json(value));
            text.Append(++i < table.Count ? ",\n" : "\n");
        }
        text.Append("}\n");
        return text.ToString();
    }
}
