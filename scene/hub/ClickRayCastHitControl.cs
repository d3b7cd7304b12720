using Platform;
using Platform.Rendering;

/// <summary>Reports taps on characters, litter, other users and trigger zones of the 3D scene; a touch that began over
/// UI is never a tap.</summary>
public sealed class ClickRayCastHitControl : MonoBehaviour
{
    private static readonly string[] Tags = { "NPC", "TRASH", "OtherPlayer", "Trigger" };

    public Camera? Main;
    public Ray ray;
    public RaycastHit hit;
    public GameObject? obj;
    public Action<string, string, GameObject>? onNPCClick;
    public bool ClickOnUI;

    protected override void Update()
    {
        // Without a finger the mouse stands in for touch 0: its press starts the touch, its release ends it.
        if (Input.touchCount > 0 ? Input.GetTouch(0).phase == TouchPhase.Began : Input.GetMouseButtonDown(0))
            ClickOnUI = HubPointer.OverUI(HubPointer.Position, false);
        bool ended = Input.touchCount > 0 ? Input.GetTouch(0).phase == TouchPhase.Ended : Input.GetMouseButtonUp(0);
        if (!ended) return;
        if (ClickOnUI)
        {
            ClickOnUI = false;
            return;
        }
        Tap(HubPointer.Position);
    }

    /// <summary>A tap at a screen point: the tagged object under it is reported.</summary>
    public void Tap(Vector2 p)
    {
        if (Main == null) return;
        ray = Main.ScreenPointToRay(new Vector3(p.x, p.y, 0f));
        if (HubPointer.OverUI(p, false)) return;
        if (!Physics.Raycast(ray, out hit)) return;
        obj = hit.collider!.gameObject;
        if (Array.IndexOf(Tags, obj.tag) >= 0) onNPCClick?.Invoke(obj.tag, obj.name, obj);
    }
}
