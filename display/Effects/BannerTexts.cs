namespace Vantor.Display;

/// <summary>The texts the skill banners show, in the screen's language: each skill's name and each buff text, made once
/// and kept, so that a cast during play makes no text.</summary>
/// <remarks>The presentation makes the names of the sides' skills when it is built; a change of language starts over.
/// Process-wide, as the skill tables are.</remarks>
public static class BannerTexts
{
    private static string? language;
    private static readonly Dictionary<int, string> Names = new();
    private static readonly Dictionary<string, string> Tips = new(StringComparer.Ordinal);

    private static void For(string lang)
    {
        if (lang == language) return;
        language = lang;
        Names.Clear();
        Tips.Clear();
    }

    /// <summary>The skill's name in the language.</summary>
    public static string Name(Vantor.Engine.SkillLevelData skill, string lang)
    {
        For(lang);
        if (!Names.TryGetValue(skill.skillId, out var name)) Names[skill.skillId] = name = SkillTexts.Name(skill.GetSkillId(), lang);
        return name;
    }

    /// <summary>The engine's buff text of a cast in the language; empty for none.</summary>
    public static string Tip(string? tip, string lang)
    {
        For(lang);
        if (string.IsNullOrEmpty(tip)) return "";
        if (!Tips.TryGetValue(tip, out var shown)) Tips[tip] = shown = SkillTexts.Buff(tip, lang);
        return shown;
    }

    /// <summary>Forgets every text made (the tables changed).</summary>
    public static void Reset()
    {
        language = null;
        Names.Clear();
        Tips.Clear();
    }
}
