namespace Scene.Tests;

/// <summary>What every test of the scripts' UI facade stands on: a headless screen, a Lua state whose script functions record
/// their calls (made when a test first asks for it), and the error lines logged meanwhile; all let go after each test.</summary>
public abstract class FacadeTests : IDisposable
{
    protected readonly Screen _s = new();
    protected readonly List<string> _errors = new();
    private readonly Action<string, string, LogType> _log;
    private Script? _script;

    protected Script _lua => _script ??= new Script();

    protected FacadeTests()
    {
        _log = (msg, _, type) => { if (type == LogType.Error) _errors.Add(msg); };
        Platform.Debug.logMessageReceived += _log;
    }

    public virtual void Dispose()
    {
        Platform.Debug.logMessageReceived -= _log;
        _script?.Dispose();
        _s.Dispose();
    }
}
