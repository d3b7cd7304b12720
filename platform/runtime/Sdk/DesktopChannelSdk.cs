namespace Platform.Sdk;

/// <summary>A desktop stand-in for the channel SDK: it initialises at once, or fails with a set message.</summary>
public sealed class DesktopChannelSdk : IChannelSdk
{
    /// <summary>When set, initialisation fails with this message.</summary>
    public string? FailWith { get; set; }

    public int InitCount { get; private set; }

    public void Init(Action onInitialised, Action<string> onFailed)
    {
        InitCount++;
        if (FailWith is not null) onFailed(FailWith);
        else onInitialised();
    }
}
