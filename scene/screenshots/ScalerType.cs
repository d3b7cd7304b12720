/// <summary>Which screen axis gives the scale from the UI's reference size to pixels.</summary>
public enum ScalerType
{
    Vertical = 0,
    Horizontal = 1,
}
