/// <summary>Where resources are read from: the built-in resources, the package's streaming assets, or the downloads.</summary>
public enum ResourceLoadLocation
{
    Resource = 0,
    Streaming = 1,
    Persistent = 2,
}
