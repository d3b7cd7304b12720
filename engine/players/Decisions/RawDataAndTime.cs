namespace Vantor.Engine;

/// <summary>A clip made for the moment, with its duration.</summary>
public struct RawDataAndTime
{
    public RawData? rawData;
    public float time;
}
