namespace Pelko;

/// <summary>An internal tag an event may carry for its views; the engine itself never sets it.</summary>
public enum EventEnum
{
    BindModels = 0,
    DisplayModels = 1,
    HideModels = 2,
}
