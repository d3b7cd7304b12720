using System.Text;
using Vantor.Utils;

namespace ContentGen;

/// <summary>Writes the engine's tables into the content folder, byte for byte the same on every run.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        string root = args.Length > 0 ? args[0] : FindContent();
        var clips = ClipCatalog.Build();
        Write(root, "TableConfig/common_skill_info", SkillRows.PlayerTable());
        Write(root, "TableConfig/common_team_skill_item", SkillRows.TeamTable());
        Write(root, "TableConfig/common_agentpass_part_condition", QuestRows.Conditions());
        Write(root, "Patch/data/SpecialData", QuestRows.SpecialStarts());
        Write(root, "Patch/data/GuideData", QuestRows.Guides());
        Write(root, "Patch/data/AnimationData0", clips.Clips);
        Write(root, "Patch/data/AnimationData1", clips.Tags);
        Write(root, "Patch/data/AnimationData2", clips.Poses);
        Write(root, "Patch/data/AnimationData3", clips.Next);
        Console.WriteLine("wrote " + clips.Clips.Count + " clips, " + clips.Tags.Count + " tags into " + root);
        return 0;
    }

    /// <summary>One member per line so that a change to one record shows as one changed line.</summary>
    private static void Write<T>(string root, string name, OrderedDictionary<string, T> table)
    {
        var text = new StringBuilder("{\n");
        int i = 0;
        foreach (var (key, value) in table)
        {
            text.Append(JsonUtils.Object2Json(key)).Append(':').Append(JsonUtils.Object2Json(value));
            text.Append(++i < table.Count ? ",\n" : "\n");
        }
        text.Append("}\n");
        string path = Path.Combine(root, name + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
    }

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "client.sln")))
                return Path.Combine(dir.FullName, "content");
        throw new InvalidOperationException("run from inside the repository or pass the content folder");
    }
}
