using System.Diagnostics;
using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Game;

/// <summary>An engine controller of its own for timing a whole match on an engine thread without a display.</summary>
/// <remarks>It shares the engine's process-wide tables; the seeded generator is its engine thread's own.</remarks>
public sealed class GameBenchMark
{
    private volatile bool isEngineThreadStarted;
    private volatile bool isNeedToStop;
    private Thread? engineThread;
    private readonly MatchData _matchData;

    public GameBenchMark(MatchData matchData) => _matchData = matchData;

    /// <summary>Milliseconds the last run took, once it has ended.</summary>
    public long ElapsedMilliseconds { get; private set; }

    /// <summary>Ticks the last run stepped, once it has ended.</summary>
    public int Ticks { get; private set; }

    /// <summary>The skill and clip tables only.</summary>
    public static void Load()
    {
        SkillConfig.Load();
        RawConfig.Load();
    }

    public void Start()
    {
        if (isEngineThreadStarted) StopEngineThread();
        Join();
        StartEngineThread();
    }

    public void Stop() => StopEngineThread();

    public void Skip() => StopEngineThread();

    public void Reset() => StopEngineThread();

    public bool NeedToStop() => isNeedToStop;

    public bool NeedToSample() => true;

    public void StartEngineThread()
    {
        if (isEngineThreadStarted) return;
        Vantor.Game.HostConsole.Log("Start GameBenchMarkTest Engine Thread");
        isNeedToStop = false;
        isEngineThreadStarted = true;
        engineThread = new Thread(Entry) { Name = "Engine benchmark", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        engineThread.Start();
    }

    public void StopEngineThread()
    {
        if (!isEngineThreadStarted) return;
        Vantor.Game.HostConsole.Log("Stop GameBenchMarkTest Engine Thread");
        isNeedToStop = true;
        DataHub.Continue();
        isEngineThreadStarted = false;
    }

    /// <summary>Blocks until the benchmark's thread has ended.</summary>
    public void Join()
    {
        var t = engineThread;
        if (t != null && t != Thread.CurrentThread) t.Join();
    }

    public void Entry()
    {
        HostConsole.Log("Engine GameBenchMarkTest Thread Entry");
        var watch = Stopwatch.StartNew();
        GameProxyBenchMark? proxy = null;
        try
        {
            proxy = new GameProxyBenchMark(NeedToStop);
            proxy.Init(_matchData);
            proxy.Loop();
            Ticks = proxy.match?.frameCount ?? 0;
        }
        catch (Exception e)
        {
            HostConsole.LogException(e);
        }
        finally
        {
            proxy?.Stop();
            watch.Stop();
        }
        ElapsedMilliseconds = watch.ElapsedMilliseconds;
        HostConsole.Log("Engine GameBenchMarkTest thread ended. Time: " + watch.ElapsedMilliseconds + "ms");
    }
}
