namespace Vantor.Engine;

/// <summary>Loads every table of the match engine, in the order the match scene needs them, and says what went wrong.</summary>
/// <remarks>
/// Runs on the main thread before any match. A missing table still leaves its part of the engine usable
/// as an empty table, but it is reported and not counted as loaded; a malformed one leaves its part unloaded.
/// </remarks>
public static class EngineTables
{
    private static readonly string[] GuideNames = { TableTexts.PatchPrefix + TableTexts.GuideData };

    private static readonly string[] ConditionNames =
    {
        TableTexts.Condition, TableTexts.PatchPrefix + TableTexts.SpecialData,
    };

    private static readonly string[] SkillNames = { TableTexts.SkillInfo, TableTexts.TeamSkillItem };

    private static readonly string[] ClipNames =
    {
        TableTexts.PatchPrefix + TableTexts.AnimationData0, TableTexts.PatchPrefix + TableTexts.AnimationData1,
        TableTexts.PatchPrefix + TableTexts.AnimationData2, TableTexts.PatchPrefix + TableTexts.AnimationData3,
    };

    /// <summary>Every table name the engine reads, in load order.</summary>
    public static IEnumerable<string> AllNames()
    {
        foreach (var names in new[] { GuideNames, ConditionNames, SkillNames, ClipNames })
            foreach (var name in names)
                yield return name;
    }

    /// <summary>Loads the tutorial scripts, the quest conditions with the special starts, the skills and the clips.</summary>
    public static TableLoadReport LoadAll(ITableTextSource source)
    {
        TableTexts.Source = source;
        var report = new TableLoadReport();
        Run(report, GuideNames, GuideConfig.Load);
        Run(report, ConditionNames, ConditionConfig.Load);
        Run(report, SkillNames, SkillConfig.Load);
        Run(report, ClipNames, RawConfig.Load);
        return report;
    }

    private static void Run(TableLoadReport report, string[] names, System.Action load)
    {
        TableTexts.ClearMissing();
        string? failed = null;
        try
        {
            load();
        }
        catch (TableLoadException e)
        {
            failed = e.TableName;
            report.AddProblem(e.TableName, e.Problem);
        }
        foreach (var name in names)
        {
            if (name == failed)
                continue;
            if (Contains(TableTexts.Missing, name))
                report.AddProblem(name, "missing: the store has no text of this name");
            else if (failed is not null)
                report.AddProblem(name, "not loaded: " + failed + " of the same group is malformed");
            else
                report.AddLoaded(name);
        }
        TableTexts.ClearMissing();
    }

    private static bool Contains(IReadOnlyList<string> names, string name)
    {
        foreach (var n in names)
            if (n == name)
                return true;
        return false;
    }
}
