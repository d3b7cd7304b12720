namespace Platform.Sdk;

/// <summary>A desktop stand-in for the channel SDK: it answers at once, as the SDK of a phone would after its screens.</summary>
/// <remarks>
/// Login succeeds with a desktop session id; a payment cannot be made on the desktop, so it ends as if the
/// payer left (unless told to create orders), with the purchase text itself as the order information;
/// certification reports an adult; no order is ever missing.
/// </remarks>
public sealed class DesktopChannelSdk : IChannelSdk
{
    /// <summary>How the stand-in ends a payment.</summary>
    public enum PayOutcome
    {
        PayerLeft = 0,
        OrderCreated = 1,
        /// <summary>No notice yet: the payment screen stays open until the notices are raised by hand.</summary>
        NoAnswerYet = 2,
    }

    /// <summary>When set, initialisation fails with this message.</summary>
    public string? FailWith { get; set; }

    public int InitCount { get; private set; }

    /// <summary>The session id a login answers with.</summary>
    public string SessionId { get; set; } = "desktop-session";

    public PayOutcome PayAnswer { get; set; } = PayOutcome.PayerLeft;

    /// <summary>The role-data texts reported, in order.</summary>
    public List<string> RoleData { get; } = new();

    /// <summary>The purchase texts handed over, in order.</summary>
    public List<string> Payments { get; } = new();

    public Action<string>? OnLoggedIn { get; set; }
    public Action<string>? OnLoginFailed { get; set; }
    public Action? OnLoggedOut { get; set; }
    public Action<string>? OnLogoutFailed { get; set; }
    public Action<string>? OnOrderCreated { get; set; }
    public Action<string>? OnPayerLeft { get; set; }
    public Action<string>? OnCertificationInfo { get; set; }
    public Action<string>? OnCertificationFailed { get; set; }
    public Action<string>? OnAccountSwitch { get; set; }

    public void Init(Action onInitialised, Action<string> onFailed)
    {
        InitCount++;
        if (FailWith is not null) onFailed(FailWith);
        else onInitialised();
    }

    public void Login() => OnLoggedIn?.Invoke(SessionId);

    public void Logout() => OnLoggedOut?.Invoke();

    public void ReportRoleData(string json) => RoleData.Add(json);

    public void Pay(string json)
    {
        Payments.Add(json);
        if (PayAnswer == PayOutcome.OrderCreated) OnOrderCreated?.Invoke(json);
        else if (PayAnswer == PayOutcome.PayerLeft) OnPayerLeft?.Invoke(json);
    }

    public void CheckMissingOrder() { }

    public void QueryCertification() => OnCertificationInfo?.Invoke("{\"certified\":true,\"adult\":true}");
}
