using System.Globalization;

namespace Vantor.Engine;

/// <summary>The tutorial match scripts by id.</summary>
public static class GuideConfig
{
    public static bool IsLoad;
    public static Dictionary<string, GuideData> guideDatas = new();

    /// <summary>Reads the table once; a malformed text throws <see cref="TableLoadException"/> and loads nothing.</summary>
    public static void Load()
    {
        if (IsLoad)
            return;
        string name = TableTexts.PatchPrefix + TableTexts.GuideData;
        string? text = TableTexts.Read(name);
        guideDatas = text is null ? new Dictionary<string, GuideData>() : TableJson.ReadMap(name, text, TableRowReaders.Guide.ReadObject, TableJsonContext.Default.OrderedDictionaryStringGuideData);
        IsLoad = true;
    }

    public static GuideData? GetGuideData(int id)
    {
        // A malformed table was reported by the host's load; a lookup then finds no script.
        try
        {
            Load();
        }
        catch (TableLoadException)
        {
            return null;
        }
        return guideDatas.TryGetValue(id.ToString(CultureInfo.InvariantCulture), out var guide) ? guide : null;
    }
}
