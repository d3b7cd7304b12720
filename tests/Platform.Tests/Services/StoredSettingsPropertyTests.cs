/*
 * Feeds StoredSettings randomly damaged JSON files and checks that loading, reading and the next
 * write all still work. Each round applies one to three edits to a valid text, writes it to disk,
 * opens a store on it, reads the known keys, writes one value, and compares a second store opened
 * on the same path. The rounds share one folder and file, so they must run one after another.
 */
using CsCheck;

namespace Platform.Tests.Services;

/// <summary>
/// Damaged settings files, as a crash or another program leaves them: the settings start from what can be read or
/// start empty with the file kept aside, every read answers, and the next write leaves a file that reads again.
/// </summary>
public sealed class StoredSettingsPropertyTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "settings-fuzz-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    /// <summary>
    /// The valid starting text holds a plain string, a string with JSON inside it, a fraction and a
    /// whole number, so damage can hit each of these kinds.
    /// </summary>
    private const string Sound = "{\n \"DefaultLanguage\": \"en\",\n \"sound\": \"{\\\"value\\\":\\\"on\\\"}\",\n \"volume\": 0.5,\n \"count\": 3\n}";

    /// <summary>
    /// Fragments for insertion: structural characters, numbers too large for a double (1e309) or a
    /// 32-bit integer (99999999999), a lone surrogate escape, and a second "count" entry that makes
    /// the key a duplicate.
    /// </summary>
    private static readonly string[] s_tokens =
        { "", ",", ":", "{", "}", "[", "]", "\"", "null", "true", "-1", "1e309", "99999999999", "\\u0000", "\\ud800", "\"count\": 4,", "\\" };

    private static readonly string[] s_keys = { "DefaultLanguage", "sound", "volume", "count", "missing" };

    [Fact]
    public void DamagedSettingsFile_IsReadOrKeptAside_EveryReadAnswers_AndTheNextWriteReadsAgain()
    {
        Directory.CreateDirectory(_dir);
        string path = Path.Combine(_dir, "settings.json");
        var edit = Gen.Select(Gen.Int[0, 2], Gen.Double[0, 1], Gen.Int[1, 12], Gen.OneOf(s_tokens), (kind, where, length, token) => (kind, where, length, token));
        // This switch is static, so the finally block sets it back for the tests that follow.
        Platform.Debug.writeToConsole = false;
        try
        {
            // The fixed seed repeats the same 500 cases in each run, and the single thread keeps
            // rounds from overwriting each other's file.
            edit.Array[1, 3].Sample(edits =>
            {
                string text = Sound;
                foreach (var (kind, where, length, token) in edits)
                {
                    // The position is a fraction of the current text, which earlier edits may have
                    // shortened: 0.5 in 80 characters gives 40. The length is then cut to what
                    // remains, so Remove stays within the text, even an empty one.
                    int at = (int)(where * text.Length);
                    int len = Math.Min(length, text.Length - at);
                    text = kind switch { 0 => text.Remove(at, len), 1 => text.Insert(at, token), _ => text[..at] };
                }
                File.WriteAllText(path, text);
                // Removes the copy kept by an earlier round, which would otherwise be compared
                // with this round's text. Delete accepts a missing file.
                File.Delete(path + ".bad");
                var s = new StoredSettings(path);
                foreach (string key in s_keys)
                {
                    // The results are ignored on purpose: the reads only have to return without
                    // throwing, whatever type the stored value has.
                    s.GetString(key);
                    s.GetInt(key);
                    s.GetFloat(key);
                }
                // Having no known key does not prove the file was rejected, since the damage may
                // leave valid JSON without them. So a kept copy is optional, but if there is one
                // it must hold the exact text.
                if (!s_keys.Any(s.HasKey)) Assert.True(!File.Exists(path + ".bad") || File.ReadAllText(path + ".bad") == text);
                s.SetString("DefaultLanguage", "zh_cn");
                var again = new StoredSettings(path);
                Assert.Equal("zh_cn", again.GetString("DefaultLanguage"));
                foreach (string key in s_keys) Assert.Equal(s.GetString(key), again.GetString(key));
            }, seed: new PCG(7, 20260401).ToString(), iter: 500, threads: 1);
        }
        finally
        {
            Platform.Debug.writeToConsole = true;
        }
    }
}
