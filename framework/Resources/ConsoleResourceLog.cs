/// <summary>Writes resource and update lines to the console until the framework's log pipeline is wired in.</summary>
public sealed class ConsoleResourceLog : IResourceLog
{
    public void Info(string message) => Console.WriteLine("[INF] " + message);
    public void Warning(string message) => Console.WriteLine("[WRN] " + message);
    public void Error(string message) => Console.Error.WriteLine("[CRI] " + message);
}
