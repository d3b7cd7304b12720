using Vantor.Engine;

namespace Vantor.Game;

/// <summary>What a host adds to the engine threads it starts: tactics changes fixed by tick, and an observer of every tick.</summary>
/// <remarks>The client's own matches take neither; the headless commands use them for their --tactics and --trace.</remarks>
public sealed class EngineThreadOptions
{
    /// <summary>Changes applied before the step of their tick, ahead of any change handed over by the match manager.</summary>
    public IEnumerable<TacticsChange>? tactics { get; init; }

    /// <summary>Sees the match after every tick, on the engine thread.</summary>
    public Action<Match>? afterTick { get; init; }

    /// <summary>Another frame output in place of the plain one (a recording one, in tests).</summary>
    internal Func<EngineThreadOptions, GameProxy>? frameOutput { get; init; }
}
