using Platform;
using Platform.Rendering;
using Platform.SceneManagement;
using Platform.UI;

/// <summary>Shows the hub or the recruit stage as a screen would: loads the scenes, shows the ground of the time of
/// day (or the one asked for), puts up the joystick screen, and walks the user's avatar from the plaza to the club
/// shop by itself while the camera follows it.</summary>
/// <remarks>Two more views show pictures made while the client runs: a panel showing a second camera's picture of
/// the avatar from above, and a pop-up that opens over the hub on its blurred picture.</remarks>
public sealed class HubPreview : MonoBehaviour
{
    public enum View { Hub, HubNight, Recruit, Panel, Popup }

    /// <summary>The frame at which the pop-up of <see cref="View.Popup"/> opens.</summary>
    public const int PopupFrame = 45;

    private GameObject? _popup;
    private int _frames;

    public View Show = View.Hub;

    /// <summary>The avatar reached the shop's zone (the trigger was reported).</summary>
    public string? ZoneReached { get; private set; }

    public bool Arrived { get; private set; }

    private bool _built;

    protected override void Start()
    {
        if (Show == View.Recruit)
        {
            SceneManager.LoadSceneAsync(HubScenes.RecruitScene, LoadSceneMode.Additive);
            return;
        }
        SceneManager.LoadSceneAsync(Show == View.HubNight ? GroundLoader.NightScene : GroundLoader.DayScene, LoadSceneMode.Additive);
        SceneManager.LoadSceneAsync(HubScenes.WorldScene, LoadSceneMode.Additive);
    }

    protected override void Update()
    {
        _frames++;
        if (_popup != null && _frames == PopupFrame) _popup.SetActive(true);
        if (_built) return;
        if (Show == View.Recruit)
        {
            if (UIHelper.OpenRecruitObj() != null) _built = true;
            return;
        }
        var ground = Show == View.HubNight ? UIHelper.NightGround() : UIHelper.LightGround();
        var player = GameObject.Find("Player");
        if (ground == null || player == null) return;
        _built = true;
        HubScenes.BuildScreen(player);
        var screen = GameObject.Find("HubScreen")!.transform;
        if (Show == View.Panel) AddPanel(screen, player.transform);
        if (Show == View.Popup) _popup = AddPopup(screen);
        UIHelper.SetPlayerControlTriggerCb(player, null);
        player.GetComponent<PlayerControl>()!.LuaTriggerCb = zone => ZoneReached = zone;
        var cam = ground.transform.Find("Main Camera")!;
        var follow = cam.gameObject.AddComponent<CameraFollow>();
        follow.target = player.transform;
        UIHelper.SetPlayerAutoGoToPos(player, HubScenes.ShopDoor);
        player.GetComponent<PlayerControl>()!.AutoCb = arrived => Arrived = arrived;
        var other = GameObject.Find("OtherPlayer_1");
        if (other != null) UIHelper.SetLerpPosition(other, other.transform.position + new Vector3(0.3f, 0f, 0.2f));
    }

    // A camera above the avatar draws into a render target that a raw image in the screen's corner shows.
    private static void AddPanel(Transform screen, Transform player)
    {
        var eye = new GameObject("PanelCamera");
        eye.transform.SetParent(player, false);
        eye.transform.localPosition = new Vector3(0f, 9f, -4f);
        eye.transform.localRotation = Quaternion.Euler(62f, 0f, 0f);
        var cam = eye.AddComponent<Camera>();
        cam.fieldOfView = 45f;
        cam.backgroundColor = new Color(0.1f, 0.14f, 0.12f, 1f);
        cam.targetTexture = new RenderTexture(400, 300) { name = "PanelTarget" };
        var frame = HubScenes.Node(screen, "panelFrame", new Vector2(430f, 170f), new Vector2(384f, 292f));
        frame.gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.85f);
        var panel = HubScenes.Node(frame, "panel", Vector2.zero, new Vector2(372f, 280f));
        panel.gameObject.AddComponent<RawImage>();
        UIHelper.Set3DPanelTexture(panel.gameObject, cam);
    }

    // The pop-up waits inactive until it opens: its background takes a blurred picture of the hub behind it.
    private static GameObject AddPopup(Transform screen)
    {
        var main = new GameObject("GameMain");
        var uiCamera = new GameObject("UICamera");
        uiCamera.transform.SetParent(main.transform, false);
        uiCamera.AddComponent<RapidBlurEffect>().enabled = false;
        var pop = HubScenes.Node(screen, "ShopPopup", Vector2.zero, new Vector2(1280f, 720f));
        pop.gameObject.SetActive(false);
        var bg = HubScenes.Node(pop, "blurBg", Vector2.zero, Vector2.zero);
        bg.anchorMin = Vector2.zero;
        bg.anchorMax = Vector2.one;
        bg.gameObject.AddComponent<GenBlur>();
        var window = HubScenes.Node(pop, "window", Vector2.zero, new Vector2(520f, 300f));
        var back = window.gameObject.AddComponent<Image>();
        back.color = new Color(0.96f, 0.96f, 0.93f, 1f);
        back.cornerRadius = 18f;
        var title = HubScenes.Node(window, "title", new Vector2(0f, 90f), new Vector2(480f, 60f)).gameObject.AddComponent<Text>();
        title.text = "俱乐部商店";
        title.fontSize = 34;
        title.alignment = TextAnchor.MiddleCenter;
        title.color = new Color(0.1f, 0.2f, 0.15f, 1f);
        var line = HubScenes.Node(window, "line", new Vector2(0f, -10f), new Vector2(440f, 80f)).gameObject.AddComponent<Text>();
        line.text = "球衣、球鞋和俱乐部围巾";
        line.fontSize = 24;
        line.alignment = TextAnchor.MiddleCenter;
        line.color = new Color(0.25f, 0.3f, 0.28f, 1f);
        var button = HubScenes.Node(window, "enter", new Vector2(0f, -100f), new Vector2(200f, 56f));
        var face = button.gameObject.AddComponent<Image>();
        face.color = new Color(0.15f, 0.55f, 0.3f, 1f);
        face.cornerRadius = 14f;
        var label = HubScenes.Node(button, "label", Vector2.zero, new Vector2(200f, 56f)).gameObject.AddComponent<Text>();
        label.text = "进入";
        label.fontSize = 26;
        label.alignment = TextAnchor.MiddleCenter;
        label.color = Color.white;
        return pop.gameObject;
    }
}
