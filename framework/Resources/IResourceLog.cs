/// <summary>The log front the resource layer and the hot update write to (information, warning, critical).</summary>
public interface IResourceLog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
