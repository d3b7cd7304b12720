namespace Platform.Sdk;

/// <summary>The channel SDK (account, payment, role data, certification) as the client drives it.</summary>
/// <remarks>
/// Its notices arrive through handler slots that the bridge installs, one handler per slot: installing one
/// replaces the one before. Every notice arrives on the main thread.
/// </remarks>
public interface IChannelSdk
{
    /// <summary>Starts the SDK; exactly one of the two notices follows, on the main thread.</summary>
    void Init(Action onInitialised, Action<string> onFailed);

    /// <summary>Logged in, with the session id.</summary>
    Action<string>? OnLoggedIn { get; set; }

    Action<string>? OnLoginFailed { get; set; }

    Action? OnLoggedOut { get; set; }

    Action<string>? OnLogoutFailed { get; set; }

    /// <summary>An order was created, with the SDK's order information.</summary>
    Action<string>? OnOrderCreated { get; set; }

    /// <summary>The payer left the payment, with the SDK's order information.</summary>
    Action<string>? OnPayerLeft { get; set; }

    Action<string>? OnCertificationInfo { get; set; }

    Action<string>? OnCertificationFailed { get; set; }

    /// <summary>The player switched account (or logged out) in the SDK's own screens, with the new session id.</summary>
    Action<string>? OnAccountSwitch { get; set; }

    void Login();

    void Logout();

    /// <summary>Reports the role data (a JSON text) as it is.</summary>
    void ReportRoleData(string json);

    /// <summary>Starts a payment for the purchase text (a JSON text) as it is.</summary>
    void Pay(string json);

    /// <summary>Looks for orders whose completion was missed; each found one arrives as an order-created notice.</summary>
    void CheckMissingOrder();

    /// <summary>Asks for the player's real-name certification.</summary>
    void QueryCertification();
}
