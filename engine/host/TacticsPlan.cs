namespace Vantor.Engine;

/// <summary>Tactics changes of the user's side fixed in advance by tick, applied by the loop before the step of their tick.</summary>
/// <remarks>
/// A match is a pure function of its input, its seed and these changes: the headless runner and the threaded
/// host take the same plan and apply it at the same ticks. Changes for one tick keep their given order.
/// </remarks>
public sealed class TacticsPlan
{
    private readonly List<TacticsChange> changes;
    private int next;

    public TacticsPlan(IEnumerable<TacticsChange>? changes)
    {
        // Stable: changes for the same tick keep their order.
        this.changes = (changes ?? Array.Empty<TacticsChange>()).OrderBy(t => t.tick).ToList();
    }

    public int Count => changes.Count;

    /// <summary>Applies every change planned for the tick about to be stepped; earlier ticks already passed are dropped.</summary>
    public void ApplyDue(GameSampler sampler, int tick)
    {
        while (next < changes.Count && changes[next].tick <= tick)
        {
            var change = changes[next++];
            if (change.tick != tick || change.strategy == null) continue;
            sampler.ApplyTactics(new List<int>(change.strategy));
        }
    }
}
