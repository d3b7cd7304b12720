/// <summary>Path operations: splitting resource names, testing for files, listing folders.</summary>
public static class PathUtils
{
    /// <summary>Splits a name at its last "/" ("\" counts as "/") into folder and file; the folder keeps the slash when asked.</summary>
    public static void GetPathAndFile(string strIn, out string strPath, out string strFileName, bool bContainSlash)
    {
        var s = strIn.Replace('\\', '/');
        int i = s.LastIndexOf('/');
        if (i < 0)
        {
            strPath = "";
            strFileName = s;
            return;
        }
        strPath = s[..(bContainSlash ? i + 1 : i)];
        strFileName = s[(i + 1)..];
    }

    public static bool IsDirectory(string strPath) => Directory.Exists(strPath);

    public static bool IsPersistentFileExists(string strFullPath) => File.Exists(strFullPath);

    public static bool IsFileExists(string strFullPath) => File.Exists(strFullPath);

    /// <summary>Always true: the bundle lookup falls back to the package's copy, which is read through the package.</summary>
    public static bool IsStreamingFileExists(string strFullPath) => true;

    public static void CreateDirectory(string strPath)
    {
        if (!Directory.Exists(strPath)) Directory.CreateDirectory(strPath);
    }

    public static List<string> GetAllPath(string strIn, string strContactPath, SearchOption kSearchOpt)
    {
        var list = new List<string> { strContactPath + strIn };
        if (kSearchOpt == SearchOption.AllDirectories)
            foreach (var d in Directory.GetDirectories(strIn, "*.*", SearchOption.AllDirectories))
                list.Add(strContactPath + d.Replace('\\', '/'));
        return list;
    }

    public static List<string> GetAllFiles(string strIn, string strContactPath, SearchOption kSearchOpt)
    {
        var list = new List<string>();
        var folders = kSearchOpt == SearchOption.AllDirectories ? GetAllPath(strIn, "", kSearchOpt) : new List<string> { strIn };
        foreach (var folder in folders)
            foreach (var f in Directory.GetFiles(folder, "*.*", SearchOption.TopDirectoryOnly))
                if (!f.EndsWith(".meta", StringComparison.Ordinal)) list.Add(strContactPath + f.Replace('\\', '/'));
        return list;
    }

    public static List<string> GetFileName(string strPath, string strContactPath, bool bPostfixed, SearchOption kSearchOpt)
    {
        var list = new List<string>();
        foreach (var f in Directory.GetFiles(strPath, "*.*", kSearchOpt))
        {
            if (f.EndsWith(".meta", StringComparison.Ordinal)) continue;
            var s = f.Replace('\\', '/');
            var name = s[(s.LastIndexOf('/') + 1)..];
            if (!bPostfixed) name = FileUtils.RemoveExpandName(name);
            list.Add(strContactPath + name);
        }
        return list;
    }

    public static List<string> GetFileNameOnly(string strPath, string strContactPath, SearchOption kSearchOpt) => GetFileName(strPath, strContactPath, false, kSearchOpt);

    public static List<string> GetFileNameWithPostfix(string strPath, string strContactPath, SearchOption kSearchOpt) => GetFileName(strPath, strContactPath, true, kSearchOpt);

    public static List<string> GetFullPathName(string strPath, bool bPostfixed, SearchOption kSearchOpt)
    {
        var list = new List<string>();
        foreach (var f in Directory.GetFiles(strPath, "*.*", kSearchOpt))
        {
            if (f.EndsWith(".meta", StringComparison.Ordinal)) continue;
            var s = f.Replace('\\', '/');
            list.Add(bPostfixed ? s : FileUtils.RemoveExpandName(s));
        }
        return list;
    }

    public static string GetPathUnderAssets(string strIn, bool bContainSlash)
    {
        var s = strIn.Replace('\\', '/').Replace(Platform.Application.dataPath.Replace('\\', '/'), "Assets");
        return bContainSlash ? s + "/" : s;
    }

    public static string ConvertToAssetBundlePath(string strPath)
    {
        var dir = AppConst.AssetBundleDir.Replace('\\', '/').TrimEnd('/');
        var last = dir[(dir.LastIndexOf('/') + 1)..];
        return strPath.Replace("Resources", last);
    }
}
