namespace Platform.Sdk;

/// <summary>A desktop stand-in for the analytics SDK: it keeps what it was given and sends nothing anywhere.</summary>
public sealed class DesktopAnalyticsSdk : IAnalyticsSdk
{
    public string DeviceId => SystemInfo.deviceUniqueIdentifier;

    /// <summary>Every call, as its name and main argument (for checks).</summary>
    public List<(string Call, string Arg, IReadOnlyDictionary<string, object?>? Properties)> Calls { get; } = new();

    public long CalibratedMilliseconds { get; private set; }

    public void Track(string appId, string eventKey, IReadOnlyDictionary<string, object?>? properties) => Calls.Add(("Track", eventKey, properties));
    public void SetSuperProperties(string appId, IReadOnlyDictionary<string, object?> properties) => Calls.Add(("SetSuperProperties", "", properties));
    public void UserSet(string appId, IReadOnlyDictionary<string, object?> properties) => Calls.Add(("UserSet", "", properties));
    public void UserSetOnce(string appId, IReadOnlyDictionary<string, object?> properties) => Calls.Add(("UserSetOnce", "", properties));
    public void UserAdd(string appId, IReadOnlyDictionary<string, object?> properties) => Calls.Add(("UserAdd", "", properties));
    public void TimeEvent(string appId, string eventKey) => Calls.Add(("TimeEvent", eventKey, null));
    public void Login(string appId, string accountId) => Calls.Add(("Login", accountId, null));
    public void Logout(string appId) => Calls.Add(("Logout", "", null));
    public void CalibrateTime(long milliseconds) { CalibratedMilliseconds = milliseconds; Calls.Add(("CalibrateTime", milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), null)); }
    public void EnableAutoTrackAppEnd(string appId) => Calls.Add(("EnableAutoTrackAppEnd", "", null));
}
