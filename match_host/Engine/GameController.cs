using System.Diagnostics;
using Vantor.Display;
using Vantor.Engine;

namespace Vantor.Game;

/// <summary>Starts and stops the engine thread of the real-time match and holds the flags it polls; its body runs the frame output's loop.</summary>
/// <remarks>
/// One engine thread at a time: a start always waits until the previous thread has ended, also after a
/// stop that did not wait (stop, reset, an immediate skip), so no late record, flag or seeded draw of an
/// old match lands in the new one. A fault on the engine thread ends that match only: it is logged, handed
/// to the display as a fault, and the flags go back to no match.
/// </remarks>
public static class GameController
{
    private static volatile bool isEngineThreadStarted;
    private static volatile bool isNeedToStop;
    private static volatile bool isSkiping;
    private static Thread? engineThread;

    /// <summary>The host's additions to the next engine threads; none in the client.</summary>
    public static EngineThreadOptions? Options { get; set; }

    /// <summary>The tutorial, quest-condition, skill and clip tables, once per process.</summary>
    public static void LoadTables()
    {
        var report = EngineTables.LoadAll(TableTexts.Source ?? new ResourceTableSource());
        foreach (var problem in report.Problems) HostConsole.Log("table " + problem);
    }

    public static void StartEngineThread()
    {
        if (isEngineThreadStarted) return;
        HostConsole.Log("Start Engine Thread");
        isNeedToStop = false;
        isSkiping = false;
        isEngineThreadStarted = true;
        var options = Options;
        var thread = new Thread(() => Run(options)) { Name = "Engine", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        engineThread = thread;
        thread.Start();
    }

    /// <summary>Asks the running thread to leave its loop at its next check, releasing a tutorial wait; does not wait for it.</summary>
    public static void StopEngineThread()
    {
        if (!isEngineThreadStarted) return;
        HostConsole.Log("Stop Engine Thread");
        isNeedToStop = true;
        isSkiping = false;
        DataHub.Continue();
        isEngineThreadStarted = false;
    }

    /// <summary>Starts a new match's engine thread once the previous one (stopped now if it still runs) has ended.</summary>
    /// <remarks>With no engine thread alive the queues are emptied here too, so the display never shows a record of the old match.</remarks>
    public static void Start()
    {
        if (isEngineThreadStarted) StopEngineThread();
        WaitForEngineThread();
        DataHub.Reset();
        StartEngineThread();
    }

    public static void Stop() => StopEngineThread();

    /// <summary>True: run to the end without pacing (a waiting tutorial step is skipped); false: stop at once.</summary>
    public static void Skip(bool flag)
    {
        if (!isEngineThreadStarted) return;
        if (flag)
        {
            isSkiping = true;
            // Nobody shows a tutorial step while skipping: a thread waiting at one goes on.
            DataHub.Continue();
        }
        else StopEngineThread();
    }

    public static bool IsSkiping() => isSkiping;

    public static bool NeedToStop() => isNeedToStop;

    public static bool NeedToSample() => true;

    public static bool IsEngineThreadStarted() => isEngineThreadStarted;

    /// <summary>Stops the engine thread and empties the queues.</summary>
    /// <remarks>Emptying the queues also takes back a tutorial step's pending release; a stopped thread still on its way
    /// into a step would then wait there for ever, so while it lives it is released once more (the next match's thread
    /// empties the queues again at its start).</remarks>
    public static void Reset()
    {
        StopEngineThread();
        DataHub.Reset();
        if (engineThread is { IsAlive: true } thread && thread != Thread.CurrentThread && isNeedToStop) DataHub.Continue();
    }

    /// <summary>Blocks until the last engine thread started has ended (at once when none runs).</summary>
    public static void WaitForEngineThread() => WaitForEngineThread(Timeout.InfiniteTimeSpan);

    /// <summary>As <see cref="WaitForEngineThread()"/>, for at most the given time; false when the thread still runs.</summary>
    public static bool WaitForEngineThread(TimeSpan timeout)
    {
        var thread = engineThread;
        return thread == null || thread == Thread.CurrentThread || thread.Join(timeout);
    }

    /// <summary>The engine thread's body with the host options of the moment.</summary>
    public static void Entry() => Run(Options);

    private static void Run(EngineThreadOptions? options)
    {
        HostConsole.Log("Engine Thread Entry");
        SetIdleRelease(false);
        var watch = Stopwatch.StartNew();
        GameProxy? proxy = null;
        try
        {
            proxy = options?.frameOutput?.Invoke(options) ?? new GameProxy(options);
            var input = MatchManager.GetMatchData() ?? throw new InvalidOperationException("no match input has been read");
            proxy.Init(input);
            DataHub.Reset();
            proxy.Loop();
        }
        catch (Exception e)
        {
            HostConsole.LogException(e);
            DataHub.engineFaultQueue.Enqueue(e.Message);
            isSkiping = false;
            isEngineThreadStarted = false;
        }
        finally
        {
            try
            {
                proxy?.Stop();
            }
            catch (Exception e)
            {
                // A match that failed half-way may not dispose cleanly; the thread still ends in order.
                HostConsole.LogException(e);
            }
            DataHub.Stop();
            watch.Stop();
        }
        SetIdleRelease(true);
        HostConsole.Log("Engine thread ended. Time: " + watch.ElapsedMilliseconds + "ms");
    }

    private static void SetIdleRelease(bool on)
    {
        var main = GameMain.Instance;
        if (main != null) main.clearIntervalFlag = on;
    }
}
