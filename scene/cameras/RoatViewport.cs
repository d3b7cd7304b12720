using Platform;

/// <summary>Turns a model about the vertical axis by horizontal drags, as on a model viewer.</summary>
public sealed class RoatViewport : MonoBehaviour
{
    public Transform? Target;
    public float InitialAngle;
    public float m_TurnSpeed = 1.5f;
    public bool isTouching;
    public float m_LookAngle;

    protected override void Start() => m_LookAngle = InitialAngle;

    public void RestRotation()
    {
        m_LookAngle = InitialAngle;
        if (Target != null) Target.localRotation = Quaternion.Euler(0f, InitialAngle, 0f);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (!isTouching && HubPointer.OverUI(Input.mousePosition, true)) return;
            if (Input.mousePosition.y >= 0.33f * Screen.height) isTouching = true;
            return;
        }
        if (!Input.GetMouseButton(0)) isTouching = false;
        else if (isTouching) Turn(InputAxis.MouseX);
    }

    /// <summary>Turns by a horizontal amount; nothing while the game is paused.</summary>
    public void Turn(float amount)
    {
        if (Time.timeScale < float.Epsilon) return;
        m_LookAngle += m_TurnSpeed * amount;
        if (Target != null) Target.localRotation = Quaternion.Euler(0f, m_LookAngle, 0f);
    }
}
