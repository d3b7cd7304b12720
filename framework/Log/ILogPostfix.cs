/// <summary>Builds the end of a log line: the local time.</summary>
public class ILogPostfix
{
    /// <summary>The clock lines are stamped with; tests replace it.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    public string GetLogPostfix() => Now().ToString("yyyy-MM-dd HH:mm:ss:ffff ", System.Globalization.CultureInfo.InvariantCulture);
}
