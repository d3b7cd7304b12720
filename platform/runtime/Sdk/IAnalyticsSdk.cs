namespace Platform.Sdk;

/// <summary>The analytics SDK: events and user properties, each call with an application id.</summary>
public interface IAnalyticsSdk
{
    string DeviceId { get; }
    void Track(string appId, string eventKey, IReadOnlyDictionary<string, object?>? properties);
    void SetSuperProperties(string appId, IReadOnlyDictionary<string, object?> properties);
    void UserSet(string appId, IReadOnlyDictionary<string, object?> properties);
    void UserSetOnce(string appId, IReadOnlyDictionary<string, object?> properties);
    void UserAdd(string appId, IReadOnlyDictionary<string, object?> properties);
    void TimeEvent(string appId, string eventKey);
    void Login(string appId, string accountId);
    void Logout(string appId);
    void CalibrateTime(long milliseconds);
    void EnableAutoTrackAppEnd(string appId);
}
