using System.Globalization;
using Platform;

/// <summary>Small readers of table values.</summary>
public static class DataUtil
{
    /// <summary>A vector from exactly three separated decimal numbers; (0, 0, 0) for any other count.</summary>
    public static Vector3 GetVector3(string strInVal, char splitChar)
    {
        string[] parts = (strInVal ?? "").Split(splitChar);
        if (parts.Length != 3) return Vector3.zero;
        return new Vector3(Parse(parts[0]), Parse(parts[1]), Parse(parts[2]));
    }

    private static float Parse(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);
}
