/// <summary>Which axis a carousel scrolls along.</summary>
public enum ScrollDir
{
    Horizontal = 0,
    Vertical = 1,
}
