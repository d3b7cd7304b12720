namespace Platform.Sdk;

/// <summary>The desktop has no social platforms: a share ends as if the user had cancelled it.</summary>
public sealed class DesktopShareSdk : IShareSdk
{
    public bool Consented { get; private set; }
    public List<(int Platform, string Path)> Shared { get; } = new();
    private int _request;

    public void SubmitPrivacyConsent(bool granted) => Consented = granted;

    public void ShareImage(int platformCode, string imagePath, Action<int, int, int, IReadOnlyDictionary<string, object?>> onResult)
    {
        Shared.Add((platformCode, imagePath));
        onResult(++_request, 3, platformCode, new Dictionary<string, object?>());
    }
}
