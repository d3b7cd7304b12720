/*
 * Keeps log messages in call order, prefixed by level, for tests to compare as plain strings.
 */
namespace Framework.Tests;

public sealed class RecordingLog : IResourceLog
{
    public List<string> Lines { get; } = new();
    public void Info(string message) => Lines.Add("INF " + message);
    public void Warning(string message) => Lines.Add("WRN " + message);
    public void Error(string message) => Lines.Add("CRI " + message);
}
