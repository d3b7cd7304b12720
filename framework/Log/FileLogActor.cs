using System.Text;

/// <summary>Appends log lines to this run's log file under the persistent data path.</summary>
public class FileLogActor : ILogActor
{
    private StreamWriter? m_write;

    /// <summary>Opens the file for appending (creating it); a file that cannot be opened raises to the caller.</summary>
    public FileLogActor(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        m_write = new StreamWriter(path, append: true, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public override bool Log(string strLogText)
    {
        // The console's own lines may arrive from any thread.
        lock (this) m_write?.WriteLine(strLogText);
        return true;
    }

    public override string GetName() => "FileActor";

    public override void UnInit()
    {
        lock (this)
        {
            m_write?.Dispose();
            m_write = null;
        }
    }
}
