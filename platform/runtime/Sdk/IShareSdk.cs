namespace Platform.Sdk;

/// <summary>The social sharing SDK: privacy consent, and an image shared to one platform with its result reported
/// later as (request id, state, platform code, result map); states 1 success, 2 fail, 3 cancel.</summary>
public interface IShareSdk
{
    void SubmitPrivacyConsent(bool granted);
    void ShareImage(int platformCode, string imagePath, Action<int, int, int, IReadOnlyDictionary<string, object?>> onResult);
}
