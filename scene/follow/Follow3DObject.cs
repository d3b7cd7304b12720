using Platform;
using Platform.Rendering;

/// <summary>A head-up marker kept over a 3D target: every frame the target's place (plus an offset) as the main camera sees it, put at that screen point of the UI.</summary>
/// <remarks>The main camera is taken again whenever the cached one is gone or inactive, so a replaced camera is followed from the next frame.</remarks>
public sealed class Follow3DObject : MonoBehaviour
{
    private Camera? _mainCam;

    public Transform? m_Target;

    /// <summary>Added to the target's position (one metre up by default).</summary>
    public Vector3 m_Offset = new(0f, 1f, 0f);

    /// <summary>The last screen position.</summary>
    public Vector3 m_ScreenPos;

    /// <summary>The UI camera (the object tagged "UICamera").</summary>
    public Camera? m_Camera;

    public Transform? Target
    {
        get => m_Target;
        set => m_Target = value;
    }

    private Camera? mainCam
    {
        get
        {
            if (_mainCam == null || !_mainCam.gameObject.activeInHierarchy) _mainCam = Camera.main;
            return _mainCam;
        }
    }

    protected override void Awake() => m_Camera = GameObject.FindWithTag("UICamera")?.GetComponent<Camera>();

    protected override void Update()
    {
        var cam = mainCam;
        if (m_Target == null || cam == null || m_Camera == null) return;
        m_ScreenPos = cam.WorldToScreenPoint(m_Target.position + m_Offset);
        // The UI's world is the screen: the screen point is the marker's world point, its depth kept.
        var p = transform.position;
        transform.position = new Vector3(m_ScreenPos.x, m_ScreenPos.y, p.z);
    }
}
