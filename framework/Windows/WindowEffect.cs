/// <summary>How a window appears, carried for the scripts.</summary>
public enum WindowEffect
{
    None = 0,
    Fade = 1,
}
