namespace Platform;

/// <summary>Something a routine can wait on; the loop knows how long each kind waits.</summary>
public abstract class YieldInstruction { }
