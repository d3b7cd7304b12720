/*
 * Forwards each call to the settings of the current world, looked up anew every time, so nothing
 * is cached here and another current world means another store.
 */
namespace Platform;

/// <summary>The stored settings of the running world, as game code reads and writes them.</summary>
public static class PlayerPrefs
{
    private static StoredSettings S => World.Current.Settings;

    public static bool HasKey(string key) => S.HasKey(key);
    /// <summary>
    /// Gives "" when the key is missing or holds a number, since the store does not convert numbers
    /// to text.
    /// </summary>
    public static string GetString(string key) => S.GetString(key);
    public static string GetString(string key, string defaultValue) => S.GetString(key, defaultValue);
    public static int GetInt(string key) => S.GetInt(key);
    public static int GetInt(string key, int defaultValue) => S.GetInt(key, defaultValue);
    public static float GetFloat(string key) => S.GetFloat(key);
    public static float GetFloat(string key, float defaultValue) => S.GetFloat(key, defaultValue);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void SetFloat(string key, float value) => S.SetFloat(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>
    /// Needed only to retry a write that failed, as setters and deletions already save.
    /// </summary>
    public static void Save() => S.Save();
}
