using Platform;

/// <summary>The names and tips of every skill, team skill and coach skill in the screens' languages, by skill id and
/// language, from the generated text tables "Localization/skill_zh_cn" and "Localization/skill_en".</summary>
/// <remarks>
/// A table's keys are "&lt;id&gt;.name" and "&lt;id&gt;.tip" ("20013.name==Break the Deadlock"), and "ability.attack",
/// "ability.defence", "ability.all" and "ability.both" for the ability groups; the Chinese group words are those the
/// engine's buff texts begin with ("全属性+12%"), so that <see cref="Buff"/> can show such a text in another language.
/// A language without a table of its own, or a key its table lacks, falls back to Chinese, the game's own language;
/// an id no table knows is named by the id itself. Each language's table is read once, on first use, on the thread
/// that draws (the display and the scripts).
/// </remarks>
public static class SkillTexts
{
    public const string TablePrefix = "Localization/skill_";
    public const string Chinese = "zh_cn";
    public const string English = "en";
    public const string LanguageSetting = "DefaultLanguage";

    private static readonly Dictionary<string, LanguageTable?> Tables = new(StringComparer.Ordinal);
    private static Func<string, string?> source = ResourceText.Load;

    /// <summary>Where the tables are read by name; the client's resource layer unless a host sets another (tables
    /// read before are read again from it).</summary>
    public static Func<string, string?> Source
    {
        get => source;
        set
        {
            source = value ?? ResourceText.Load;
            lock (Tables) Tables.Clear();
        }
    }

    /// <summary>The screens' language: the stored setting "DefaultLanguage", Chinese when none is stored.</summary>
    public static string ScreenLanguage() => PlayerPrefs.GetString(LanguageSetting, Chinese) is { Length: > 0 } l ? l : Chinese;

    /// <summary>The skill's name ("Heavy Gunner", "重炮手"); the id itself when no table knows it.</summary>
    public static string Name(string? skillId, string? language)
    {
        string text = Text(skillId + ".name", language);
        return text.Length > 0 ? text : skillId ?? "";
    }

    /// <summary>What the skill does, in a short line; empty when no table knows it.</summary>
    public static string Tip(string? skillId, string? language) => Text(skillId + ".tip", language);

    /// <summary>The word of an ability group by the type code the match sends with a team skill (1 attack, 2 defence,
    /// 3 all abilities); empty for another code.</summary>
    public static string Ability(int typeCode, string? language) => typeCode switch
    {
        1 => Text("ability.attack", language),
        2 => Text("ability.defence", language),
        3 => Text("ability.all", language),
        _ => "",
    };

    private static readonly string[] GroupKeys = { "ability.all", "ability.both", "ability.attack", "ability.defence" };

    /// <summary>A buff text as the engine gives it with a skill's cast ("全属性+12%") in the language ("All abilities
    /// +12%"); a text of another form is left as it is.</summary>
    public static string Buff(string? shown, string? language)
    {
        if (string.IsNullOrEmpty(shown)) return "";
        var own = Table(language);
        var chinese = Table(Chinese);
        if (own == null || chinese == null || ReferenceEquals(own, chinese)) return shown;
        foreach (string key in GroupKeys)
        {
            string word = chinese.GetValue(key);
            if (word.Length == 0 || !shown.StartsWith(word, StringComparison.Ordinal)) continue;
            string rest = shown[word.Length..];
            if (rest.Length == 0 || (rest[0] != '+' && rest[0] != '-')) continue;
            string translated = own.GetValue(key);
            return translated.Length > 0 ? translated + " " + rest : shown;
        }
        return shown;
    }

    private static string Text(string key, string? language)
    {
        string text = Table(language)?.GetValue(key) ?? "";
        if (text.Length == 0 && language != Chinese) text = Table(Chinese)?.GetValue(key) ?? "";
        return text;
    }

    // The language's table, or the Chinese one when the language has none.
    private static LanguageTable? Table(string? language)
    {
        string lang = string.IsNullOrEmpty(language) ? Chinese : language;
        lock (Tables)
        {
            if (!Tables.TryGetValue(lang, out var table))
            {
                string? text = null;
                try { text = source(TablePrefix + lang); }
                catch (Exception e) { Debug.LogWarning("SkillTexts: the table " + TablePrefix + lang + " could not be read: " + e.Message); }
                table = new LanguageTable();
                if (text == null || !table.BuildTable(text)) table = null;
                Tables[lang] = table;
            }
            if (table == null && lang != Chinese) return Table(Chinese);
            return table;
        }
    }
}
