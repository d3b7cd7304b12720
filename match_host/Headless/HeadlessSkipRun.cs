using Vantor.Display;
using Vantor.Engine;
using Vantor.Share;

namespace Vantor.Game;

/// <summary>The threaded host's headless skip mode: the match on its engine thread with its frame output and queues, unpaced, to the game-over key frame.</summary>
/// <remarks>
/// What "match run" plays. The input goes through the match manager as a script's would; the engine thread
/// runs in skip mode from its start, and the report is the one of the game-over key frame it queues.
/// </remarks>
public static class HeadlessSkipRun
{
    /// <exception cref="InvalidOperationException">The engine thread failed (its message) or ended without a final whistle.</exception>
    public static ReportData Run(MatchData input, IEnumerable<TacticsChange>? tactics = null, Action<Match>? afterTick = null)
    {
        MatchManager.InitMatchData(input);
        var options = GameController.Options;
        GameController.Options = new EngineThreadOptions { tactics = tactics, afterTick = afterTick };
        try
        {
            GameController.Start();
            GameController.Skip(true);
            GameController.WaitForEngineThread();
        }
        finally
        {
            GameController.Options = options;
        }
        try
        {
            if (DataHub.engineFaultQueue.TryDequeue(out var fault)) throw new InvalidOperationException(fault);
            if (!DataHub.gameOverFrameQueue.TryDequeue(out var frame) || frame.reportData == null)
                throw new InvalidOperationException("the engine ended without a final whistle");
            return frame.reportData;
        }
        finally
        {
            // The display never took the match's frames: let them go now.
            GameController.Reset();
        }
    }
}
