using Platform;
using Platform.SceneManagement;

/// <summary>Shows the hub or the recruit stage as a screen would: loads the scenes, shows the ground of the time of
/// day (or the one asked for), puts up the joystick screen, and walks the user's avatar from the plaza to the club
/// shop by itself while the camera follows it.</summary>
public sealed class HubPreview : MonoBehaviour
{
    public enum View { Hub, HubNight, Recruit }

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
}
