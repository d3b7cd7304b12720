namespace Vantor.Display;

/// <summary>What the preview shows: the kick-off view of the broadcast camera, or a close view of footballers in motion.</summary>
public enum PreviewView
{
    KickOff,
    Close,
}
