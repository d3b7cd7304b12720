namespace Pelko;

/// <summary>Where a replay's rounds are calculated: at once on the caller's thread, or on worker threads.</summary>
public enum CalculationMode
{
    SingleThread = 0,
    MultiThread = 1,
}
