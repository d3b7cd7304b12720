namespace Vantor.Display;

/// <summary>What the preview shows: the kick-off view of the broadcast camera, a close view of footballers in motion, or
/// the character-creation stage.</summary>
public enum PreviewView
{
    KickOff,
    Close,
    Create,
}
