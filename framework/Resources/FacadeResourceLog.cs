using Platform;

/// <summary>Writes the resource layer's lines through the registered log manager, or to the console before it exists.</summary>
public sealed class FacadeResourceLog : IResourceLog
{
    public void Info(string message)
    {
        if (AppFacade.Instance.LogMgr is { } log) log.Log(message);
        else Debug.Log(message);
    }

    public void Warning(string message)
    {
        if (AppFacade.Instance.LogMgr is { } log) log.LogWarning(message);
        else Debug.LogWarning(message);
    }

    public void Error(string message)
    {
        if (AppFacade.Instance.LogMgr is { } log) log.LogError(message);
        else Debug.LogError(message);
    }
}
