using Platform;

/// <summary>Turns a model about the vertical axis by horizontal drags, as on a model viewer; a drag that begins in the
/// lowest third of the screen or on UI does not turn it.</summary>
public sealed class RoatViewport : MonoBehaviour
{
    /// <summary>A drag turns only when it begins at or above this share of the screen height.</summary>
    public const float StartHeight = 0.33f;

    /// <summary>Degrees of a finger's pixel of horizontal movement, before the turn speed.</summary>
    public const float TouchFactor = 0.05f;

    public Transform? Target;
    public float InitialAngle;
    public float m_TurnSpeed = 1.5f;
    public Quaternion m_TransformTargetRot = Quaternion.identity;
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
        switch (DragTurnInput.Read(ref isTouching, StartHeight, out Vector2 delta))
        {
            case DragTurnInput.Source.Mouse:
                Turn(delta.x);
                break;
            case DragTurnInput.Source.Touch:
                Turn(delta.x * TouchFactor);
                break;
        }
    }

    /// <summary>Turns by a horizontal amount; nothing while the game is paused.</summary>
    public void Turn(float amount)
    {
        if (Time.timeScale < float.Epsilon) return;
        m_LookAngle += m_TurnSpeed * amount;
        m_TransformTargetRot = Quaternion.Euler(0f, m_LookAngle, 0f);
        if (Target != null) Target.localRotation = m_TransformTargetRot;
    }
}
