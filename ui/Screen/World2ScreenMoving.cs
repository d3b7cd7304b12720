using Platform;
using Platform.Rendering;
using Platform.UI;

/// <summary>Keeps a UI element over a 3D object: every frame its place on the screen, as the camera sees it, in the UI root's space; hidden until it can be placed.</summary>
public sealed class World2ScreenMoving : MonoBehaviour
{
    public Transform? TargetTransform;
    public Camera? watchCamera;
    public Canvas? canvas;

    public void SetWorldObj(Camera camera, Transform target)
    {
        watchCamera = camera;
        TargetTransform = target;
    }

    protected override void OnEnable() => transform.localScale = Vector3.zero;

    protected override void Start()
    {
        var main = AppFacade.Instance.AppGameMgr;
        canvas = main?.transform.Find("UIRoot")?.gameObject.GetComponent<Canvas>();
    }

    protected override void Update()
    {
        if (TargetTransform == null || watchCamera == null || canvas == null) return;
        transform.localScale = Vector3.one;
        var screen = watchCamera.WorldToScreenPoint(TargetTransform.position);
        transform.localPosition = LuaHelper.ScreenPointToLocalPos(canvas, screen);
    }
}
