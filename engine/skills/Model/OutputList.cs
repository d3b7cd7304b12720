namespace Vantor.Engine;

/// <summary>
/// One of a player's per-tick output lists (his casts, his buffs started and ended) that the host reads after the
/// tick. Every change marks the owner's output as pending, so that clearing after the read can pass over a player
/// who put nothing out without looking into his lists.
/// </summary>
public sealed class OutputList<T> : NotedList<T> where T : class
{
    private readonly Player owner;

    public OutputList(Player owner) => this.owner = owner;

    protected override void OnChanged() => owner.outputPending = true;
}
