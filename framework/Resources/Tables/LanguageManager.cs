using Platform;

/// <summary>The current language (stored as "DefaultLanguage") and its screen and match tables.</summary>
public sealed class LanguageManager : Manager
{
    public const string c_dir = "Localization/";
    public const string c_gamePreFix = "";
    public const string c_matchPreFix = "match_";
    public const string c_defaultLanguageKey = "DefaultLanguage";
    public const string m_defaultLanguage = "zh_cn";

    private readonly Func<string, string?> _loadText = ResourceText.Load;
    private readonly StoredSettings? _ownSettings;
    private readonly IResourceLog _log = new FacadeResourceLog();
    private string m_curLanguage = m_defaultLanguage;
    private LanguageTable? m_gameTable;
    private LanguageTable? m_matchTable;

    /// <summary>The manager as a script registers it: the stored language is loaded when it wakes.</summary>
    public LanguageManager() { }

    /// <param name="loadText">Reads a text asset by name through the resource layer (null when there is none).</param>
    public LanguageManager(Func<string, string?> loadText, StoredSettings settings, IResourceLog log)
    {
        _loadText = loadText;
        _ownSettings = settings;
        _log = log;
    }

    /// <summary>The manager as created in the registry: the stored language is loaded before any text is asked for.</summary>
    public static LanguageManager Create(Func<string, string?> loadText, StoredSettings settings, IResourceLog log)
    {
        var m = new LanguageManager(loadText, settings, log);
        m.LoadConfig();
        m.SetLanguage(m.m_curLanguage);
        return m;
    }

    private StoredSettings _settings => _ownSettings ?? World.Current.Settings;

    protected override void Awake()
    {
        LoadConfig();
        SetLanguage(m_curLanguage);
    }

    public string GetCurrentLanguage() => m_curLanguage;

    /// <summary>The text of a key in the screen table; "" when none is loaded or the key is missing.</summary>
    public string GetString(string? strKey) => m_gameTable?.GetValue(strKey) ?? "";

    public string GetMatchString(string? strKey) => m_matchTable?.GetValue(strKey) ?? "";

    /// <summary>Switches to a language when both its tables load; else falls back to "zh_cn" and stores nothing.</summary>
    public void SetLanguage(string? lang)
    {
        lang ??= "";
        if (LoadLanguage(lang))
        {
            m_curLanguage = lang;
            SaveConfig();
            return;
        }
        LoadLanguage(m_defaultLanguage);
        m_curLanguage = m_defaultLanguage;
    }

    public void LoadConfig() =>
        m_curLanguage = _settings.HasKey(c_defaultLanguageKey) ? _settings.GetString(c_defaultLanguageKey) : m_defaultLanguage;

    public void SaveConfig() => _settings.SetString(c_defaultLanguageKey, m_curLanguage);

    /// <summary>Reads both tables of a language; they replace the current ones only when both exist.</summary>
    public bool LoadLanguage(string lang)
    {
        LanguageTable? game = ReadLanguageTable(c_dir + c_gamePreFix + lang);
        LanguageTable? match = ReadLanguageTable(c_dir + c_matchPreFix + lang);
        if (game == null || match == null) return false;
        m_gameTable = game;
        m_matchTable = match;
        return true;
    }

    public LanguageTable? ReadLanguageTable(string strName)
    {
        string? text = _loadText(strName);
        if (text == null)
        {
            _log.Error("Read Table Error ,No This Table: " + strName);
            return null;
        }
        var table = new LanguageTable();
        return table.BuildTable(text) ? table : null;
    }
}
