/// <summary>The one shared request to stop the sounds of a kind.</summary>
public class StopAudioMessage
{
    private AudioEventType m_kAudioType;
    private int m_iAudioID;

    public static StopAudioMessage Ins { get; } = new();

    public AudioEventType EvtType { get => m_kAudioType; set => m_kAudioType = value; }

    /// <summary>Carried for the scripts; the audio manager does not read it.</summary>
    public int ID { get => m_iAudioID; set => m_iAudioID = value; }
}
