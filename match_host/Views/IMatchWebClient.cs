namespace Vantor.Display;

/// <summary>The hub's web requests: a method, an address and an optional JSON body, answered with success and the reply or error text.</summary>
public interface IMatchWebClient
{
    Task<(bool ok, string text)> Send(string method, string url, string? jsonBody);
}
