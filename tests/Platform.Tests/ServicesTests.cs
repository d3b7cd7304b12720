/*
 * Checks the services that belong to a world or the application: stored settings, private folders,
 * input by frame, and quitting. The settings tests write through one StoredSettings and open a
 * second on the same path, which stands for a restart. The input tests change a ScriptedInput and
 * call World.Step, because the static Input class shows changes only from the next step on. Each
 * test instance has a temporary folder of its own, which Dispose deletes if it was made.
 */
namespace Platform.Tests;

public class ServicesTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "platform-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Fact]
    public void StoredSettings_SurviveARestart()
    {
        // The folder does not exist yet; the first write has to create it.
        var path = Path.Combine(_dir, "settings.json");
        var s = new StoredSettings(path);
        s.SetString("DefaultLanguage", "zh_cn");
        s.SetInt("sound", 1);
        s.SetFloat("volume", 0.25f);
        var again = new StoredSettings(path);
        Assert.Equal("zh_cn", again.GetString("DefaultLanguage"));
        Assert.Equal(1, again.GetInt("sound"));
        Assert.Equal(0.25f, again.GetFloat("volume"));
        Assert.Equal("x", again.GetString("missing", "x"));
        again.DeleteKey("sound");
        // Opening a new store shows that the deletion reached the file at once, without a call to
        // Save.
        Assert.False(new StoredSettings(path).HasKey("sound"));
    }

    /// <summary>
    /// In order: text that is not JSON, an array where an object is needed, the same key twice, a
    /// lone surrogate in a value, and a lone surrogate in a key. Each makes the whole file
    /// unreadable, including the valid "sound" in the last.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1,2]")]
    [InlineData("{\"DefaultLanguage\":\"en\",\"DefaultLanguage\":\"zh_cn\"}")]
    [InlineData("{\"DefaultLanguage\":\"\\ud800\"}")]
    [InlineData("{\"\\udc00\":\"en\",\"sound\":1}")]
    public void UnreadableSettingsFile_IsKeptAside_AndTheSettingsStartEmpty(string text)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "settings.json");
        File.WriteAllText(path, text);
        Platform.Debug.writeToConsole = false;
        StoredSettings s;
        try { s = new StoredSettings(path); }
        finally { Platform.Debug.writeToConsole = true; }
        Assert.False(s.HasKey("anything"));
        Assert.Equal(text, File.ReadAllText(path + ".bad"));
    }

    [Fact]
    public void SettingsFileThatCannotBeWritten_KeepsTheSettingsForTheRun_AndTheNextWriteKeepsThemAll()
    {
        var folder = Path.Combine(_dir, "data");
        var path = Path.Combine(folder, "settings.json");
        var s = new StoredSettings(path);
        // This first write creates the data folder, which the next step needs to have something to
        // delete.
        s.SetString("DefaultLanguage", "zh_cn");
        // The data folder is gone and a file stands in its place.
        Directory.Delete(folder, true);
        // With an ordinary file at the folder's path, the folder cannot be made again, so each
        // write fails until the file is deleted.
        File.WriteAllText(folder, "");
        var lines = new List<string>();
        // A named function rather than a lambda, so that the same handler can be taken off the
        // static event afterwards.
        void OnLine(string text, string _, LogType __) => lines.Add(text);
        Platform.Debug.logMessageReceived += OnLine;
        try
        {
            // None of these three calls may throw: a failed write is logged, and the values stay
            // in memory.
            s.SetString("DefaultLanguage", "en");
            s.SetInt("sound", 0);
            s.Save();
        }
        finally
        {
            Platform.Debug.logMessageReceived -= OnLine;
        }
        Assert.Equal("en", s.GetString("DefaultLanguage"));
        Assert.Contains(lines, l => l.StartsWith("stored settings " + path + ": cannot be written", StringComparison.Ordinal));

        File.Delete(folder);
        // Only the volume is set here, yet the file must also receive the language and sound set
        // while writing failed, so a write stores all the settings and not just the changed one.
        s.SetFloat("volume", 0.5f);
        var again = new StoredSettings(path);
        // The default of 1 for "sound" differs from the stored 0, so a lost value cannot pass for
        // a stored one.
        Assert.Equal(("en", 0, 0.5f), (again.GetString("DefaultLanguage"), again.GetInt("sound", 1), again.GetFloat("volume")));
    }

    [Fact]
    public void CacheFolder_LiesUnderTheUsersCacheFolder_AndOnlyItsOwnerMayUseIt()
    {
        string cache = Application.temporaryCachePath;
        Assert.Equal(Application.DefaultCachePath(), cache);
        Assert.False(cache.StartsWith(Path.GetTempPath(), StringComparison.Ordinal), cache);
        // Reading the mode throws if the path is missing, so this also shows that asking for the
        // cache path leaves the folder in place.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(cache));
    }

    [Fact]
    public void PrivateFolder_IsMadeForItsOwner_AndAnOpenOneIsClosedToOthers()
    {
        string made = Application.PrivateFolder(Path.Combine(_dir, "made", "cache"));
        Directory.CreateDirectory(Path.Combine(_dir, "open"));
        // 0x1FF sets all nine permission bits: read, write and execute for owner, group and
        // others. It is set after creation because the process's umask may narrow the mode of a
        // new folder.
        File.SetUnixFileMode(Path.Combine(_dir, "open"), (UnixFileMode)0x1FF);
        string open = Application.PrivateFolder(Path.Combine(_dir, "open"));
        foreach (string folder in new[] { made, open })
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, File.GetUnixFileMode(folder));
    }

    [Fact]
    public void World_KeepsSettingsUnderThePersistentPath()
    {
        var w = new World(new WorldOptions { PersistentDataPath = _dir });
        // PlayerPrefs is static and writes to the settings of the world created just before, so
        // the file must appear under that world's folder without a save call.
        PlayerPrefs.SetString("isAutoLogin", "{\"value\":true}");
        Assert.True(File.Exists(Path.Combine(_dir, WorldOptions.SettingsFileName)));
        Assert.Equal(_dir, Application.persistentDataPath);
        Assert.Equal("{\"value\":true}", new StoredSettings(Path.Combine(_dir, WorldOptions.SettingsFileName)).GetString("isAutoLogin"));
        _ = w;
    }

    [Fact]
    public void Input_ReportsDownAndUpOnlyInTheFrameTheyHappen()
    {
        var input = new ScriptedInput();
        var w = new World(new WorldOptions { Input = input, PersistSettings = false });
        // A press takes effect at the next step. "Down" holds for that one frame only, while
        // GetKey stays true until the step after the release.
        input.Press(KeyCode.Escape);
        w.Step(0.02f);
        Assert.True(Input.GetKeyDown(KeyCode.Escape) && Input.GetKey(KeyCode.Escape));
        w.Step(0.02f);
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.True(Input.GetKey(KeyCode.Escape));
        input.Release(KeyCode.Escape);
        w.Step(0.02f);
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
        // The touch lasts a single frame: it is counted in the next step and gone in the one
        // after, with no release needed.
        input.TouchOnce(new Vector2(5f, 5f));
        w.Step(0.02f);
        Assert.Equal(1, Input.touchCount);
        w.Step(0.02f);
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void TheMouseDelta_IsTheMovementSinceTheLastFrame_ZeroOnTheFirstAndWhenStill()
    {
        // The mouse starts away from the origin, so a first delta measured from zero would show up
        // as (300, 400) instead of zero.
        var input = new ScriptedInput { MousePosition = new Vector2(300f, 400f) };
        var w = new World(new WorldOptions { Input = input, PersistSettings = false });
        var seen = new List<Vector2>();
        foreach (var at in new[] { new Vector2(300f, 400f), new Vector2(310f, 395f), new Vector2(310f, 395f), new Vector2(250f, 500f) })
        {
            input.MousePosition = at;
            w.Step(0.02f);
            seen.Add(Input.mousePositionDelta);
        }
        // For example, from (310, 395) to (250, 500) gives (-60, 105); the repeated position
        // before it gives zero.
        Assert.Equal(new[] { Vector2.zero, new Vector2(10f, -5f), Vector2.zero, new Vector2(-60f, 105f) }, seen);
    }

    [Fact]
    public void Quit_IsHeardOnce_AndTheHostCanSeeIt()
    {
        var w = new World();
        var q = new GameObject("q").AddComponent<QuitListener>();
        // Quit is called twice, but the listeners may be told only once.
        Application.Quit();
        Application.Quit();
        Assert.True(Application.isQuitting);
        Assert.Equal(1, q.Heard);
        _ = w;
    }

    private sealed class QuitListener : MonoBehaviour
    {
        /// <summary>
        /// A count and not a flag, so that a second notice would be seen.
        /// </summary>
        public int Heard;
        protected override void OnApplicationQuit() => Heard++;
    }
}
