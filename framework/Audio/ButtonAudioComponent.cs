using Platform;
using Platform.UI;

/// <summary>Plays a button's click sound by itself when the button is clicked.</summary>
/// <remarks>The platform's event system sends only the primary pointer's clicks, so every click that reaches it counts.</remarks>
public class ButtonAudioComponent : MonoBehaviour, IPointerClickHandler
{
    public AudioEventType m_EventType = AudioEventType.BUTTON_CLICK;
    public int m_AudioID;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (m_EventType != AudioEventType.BUTTON_CLICK) return;
        PlayAudioMessage.Ins.ID = m_AudioID;
        AppFacade.Instance.GetManager<AudioManager>()?.PlayButtonClickAudio(PlayAudioMessage.Ins);
    }
}
