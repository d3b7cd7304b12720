/// <summary>The one shared request to play a sound: its number, volume percentage and looping; filled in and consumed in one call.</summary>
public class PlayAudioMessage
{
    private int m_iAudioID;
    private int m_iVolume = 100;
    private bool m_bLoop;
    private bool m_bDecreaseBGVolume;

    public static PlayAudioMessage Ins { get; } = new();

    public int ID { get => m_iAudioID; set => m_iAudioID = value; }

    /// <summary>A percentage applied to the music factor.</summary>
    public int Volume { get => m_iVolume; set => m_iVolume = value; }

    public bool Loop { get => m_bLoop; set => m_bLoop = value; }

    /// <summary>Carried for the scripts; the audio manager does not read it.</summary>
    public bool DecreseBGVolume { get => m_bDecreaseBGVolume; set => m_bDecreaseBGVolume = value; }
}
