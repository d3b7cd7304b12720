using System.Security.Cryptography;

namespace Platform.Sdk;

/// <summary>A desktop stand-in for the phone's Java layer: answers the utility class and the activity as a phone without a notch would.</summary>
public sealed class DesktopJavaBridge : IJavaBridge
{
    /// <summary>The maker's utility class.</summary>
    public const string UtilClass = "com.quillmoor.util.Util";

    /// <summary>The channel SDK's Java class, whose push token the stand-in hands out.</summary>
    public const string SdkClass = "com.quillmoor.huaweisdk.HuaWeiGameSdk";

    /// <summary>The push token the stand-in answers "GetPushToken" with.</summary>
    public string PushToken { get; set; } = "desktop-push-token";

    private string _clipboard = "";

    public object CurrentActivity { get; } = new object();

    /// <summary>Whether the stand-in screen has a notch, and how high it is in pixels.</summary>
    public bool HasNotch { get; set; }

    public int NotchHeight { get; set; }

    /// <summary>Files written to the "gallery" (screenshots) go to this folder; none keeps them in memory only.</summary>
    public string? GalleryFolder { get; set; }

    /// <summary>Every call made, as "method" (for checks).</summary>
    public List<string> Calls { get; } = new();

    public object? CallStatic(string className, string method, params object?[] args)
    {
        Calls.Add(method);
        if (className == SdkClass && method == "GetPushToken")
        {
            // The Java side answers through a message to the start-up object, as the phone's layer does.
            SendToScene("GameMain", "onPushTokenGet", PushToken);
            return null;
        }
        if (className != UtilClass)
            throw new InvalidOperationException($"Java class {className} is not available on the desktop");
        switch (method)
        {
            case "Copy": _clipboard = args.Length > 1 ? args[1] as string ?? "" : ""; return null;
            case "Paste": return _clipboard;
            case "GetID": return SystemInfo.deviceUniqueIdentifier;
            case "getIMEI": return "";
            case "getUniqueID": return SystemInfo.deviceUniqueIdentifier;
            case "getAndroidId": return SystemInfo.deviceUniqueIdentifier;
            case "checkIsNotch": return HasNotch;
            case "getNotchHeight": return HasNotch ? NotchHeight : 0;
            case "saveToPath": SaveToGallery(args); return null;
            case "LoadByteArray": return LoadFromPackage(args.Length > 1 ? args[1] as string : null);
            case "KillApplication": Application.Quit(); return null;
            case "restartApp": Debug.Log("restart asked for; the desktop client quits and is started again by the player"); Application.Quit(); return null;
            case "saveString": if (args.Length > 1) PlayerPrefs.SetString(args[0] as string ?? "", args[1] as string ?? ""); return null;
            case "saveInt": if (args.Length > 1) PlayerPrefs.SetInt(args[0] as string ?? "", args[1] is int i ? i : 0); return null;
            case "checkNotificationEnable": return true;
            case "TuCao": case "jumpToAutoStartPage": case "jumpToPushSetting": return null;
            default: throw new InvalidOperationException($"Java method {className}.{method} is not available on the desktop");
        }
    }

    public object? CallActivity(string method, params object?[] args)
    {
        Calls.Add(method);
        switch (method)
        {
            case "getFileMd5": return PackageDigest();
            case "cdnUpdate":
                string from = args.Length > 1 && args[1] is string url && url.Length > 0 ? " from " + url : "";
                Debug.LogWarning("a full package update is needed; download the new client" + from);
                return null;
            case "serverDown": return null;
            default: throw new InvalidOperationException($"activity method {method} is not available on the desktop");
        }
    }

    /// <summary>Calls a public method with one text argument on the components of a scene object, as the Java layer's messages arrive.</summary>
    private static void SendToScene(string objectName, string method, string argument)
    {
        GameObject? target = GameObject.Find(objectName);
        if (target is null) return;
        foreach (var c in target.GetComponents<MonoBehaviour>())
        {
            var m = c.GetType().GetMethod(method, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance, new[] { typeof(string) });
            if (m is not null) m.Invoke(c, new object[] { argument });
        }
    }

    private void SaveToGallery(object?[] args)
    {
        if (GalleryFolder is null || args.Length < 2 || args[0] is not byte[] data || args[1] is not string name) return;
        // Only the bare file name counts: a name cannot place a file outside the gallery.
        var file = Path.GetFileName(name);
        if (file.Length == 0) return;
        Directory.CreateDirectory(GalleryFolder);
        File.WriteAllBytes(Path.Combine(GalleryFolder, file), data);
    }

    private static byte[]? LoadFromPackage(string? relative)
    {
        if (string.IsNullOrEmpty(relative)) return null;
        var root = Path.GetFullPath(Application.streamingAssetsPath);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        // Package files only: a path that climbs out of the package is not read.
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? File.ReadAllBytes(full) : null;
    }

    private static string PackageDigest()
    {
        var exe = Environment.ProcessPath;
        if (exe is null || !File.Exists(exe)) return "";
        using var s = File.OpenRead(exe);
        return Convert.ToHexString(MD5.HashData(s)).ToLowerInvariant();
    }
}
