namespace Pelko;

/// <summary>One round's stretch of a timeline: its number, its end and a release cursor that can be rewound.</summary>
public interface ITimelinePeriod
{
    float EndTime { get; }
    int Index { get; }
    void Reset();
}
