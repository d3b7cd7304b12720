namespace Platform;

/// <summary>A wait whose end the waiting code decides: the routine goes on in the first frame it reads false.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}
