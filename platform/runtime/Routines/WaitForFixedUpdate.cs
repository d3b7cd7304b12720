namespace Platform;

/// <summary>Waits until the next fixed step has run.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction { }
