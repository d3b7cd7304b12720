using Platform;
using Platform.UI;

/// <summary>Plays a button's click sound by itself when the button is clicked.</summary>
/// <remarks>Only the primary pointer button's click counts (a finger, or the mouse's left button).</remarks>
public class ButtonAudioComponent : MonoBehaviour, IPointerClickHandler
{
    public AudioEventType m_EventType = AudioEventType.BUTTON_CLICK;
    public int m_AudioID;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData == null || eventData.button != PointerEventData.InputButton.Left || m_EventType != AudioEventType.BUTTON_CLICK) return;
        PlayAudioMessage.Ins.ID = m_AudioID;
        AppFacade.Instance.GetManager<AudioManager>()?.PlayButtonClickAudio(PlayAudioMessage.Ins);
    }
}
