/// <summary>The kinds of sound, each played on its own audio source.</summary>
public enum AudioEventType
{
    BUTTON_CLICK = 0,
    EVENT = 100,
    BACK_GROUND = 1000,
}
