/// <summary>The gesture state of the hub cameras.</summary>
public enum TouchState
{
    none = 0,
    oneDown = 1,
    moving = 2,
    scale = 3,
}
