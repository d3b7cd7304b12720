using Platform;

/// <summary>Sends log lines to the engine console, as information, warning or error by the line's own level text.</summary>
public class ConsoleLogActor : ILogActor
{
    public override bool Log(string strLogText)
    {
        if (strLogText.Contains("[INF]", StringComparison.Ordinal)) Debug.Log(strLogText);
        else if (strLogText.Contains("[WRN]", StringComparison.Ordinal) || strLogText.Contains("[DBG]", StringComparison.Ordinal)) Debug.LogWarning(strLogText);
        else Debug.LogError(strLogText);
        return true;
    }

    public override string GetName() => "ConsoleLog";
}
