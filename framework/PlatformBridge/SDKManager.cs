using Platform;
using Platform.SceneManagement;
using Platform.Sdk;

/// <summary>The bridge to the channel SDK as far as the start-up uses it: initialisation, the failure exit and the back-key exit.</summary>
public class SDKManager : MonoBehaviour
{
    private static SDKManager? instance;

    /// <summary>The component attached by the latest initialisation; none before the first.</summary>
    public static SDKManager? Instance => instance;

    public static string getUserInfoAction = "";
    public static string getOrderInfoAction = "";

    protected override void Awake() => instance = this;

    /// <summary>Attaches the component to the start-up object and starts the channel SDK; one of the two handlers follows.</summary>
    public static void InitSDK(Action? initSuccHandle, Action<string>? initFailedHandle)
    {
        var host = AppFacade.Instance.AppGameMgr;
        if (host != null) host.AddComponent<SDKManager>();
        getUserInfoAction = "HWHMSGetAccTokenLoginQV4";
        getOrderInfoAction = "hwRechargeCallbackQV4";
        PlatformSdks.Channel.Init(() => initSuccHandle?.Invoke(), msg => initFailedHandle?.Invoke(msg));
    }

    /// <summary>Ends the application after a failed SDK start.</summary>
    public static void InitFailedExit() => AndroidUtil.Instance.KillApplication();

    /// <summary>The back key: on the start-up scene the update screen asks whether to quit.</summary>
    public static void ExitSDK()
    {
        var scene = SceneManager.GetActiveScene();
        Debug.Log(scene.name);
        if (scene.name == InitScene.Name)
        {
            GameMain.Instance?.HotupdateUI?.SetState(HotupdateUI.State.Exit_Game, PlatformHelper.quitGame, null);
            return;
        }
        var host = AppFacade.Instance.AppGameMgr;
        if (host != null && host.transform.Find("UIRoot/CanvasRoot/UIAttach/ExitPop") != null) return;
        // Later scenes ask through the window view's exit pop-up, which arrives with the window view.
        Debug.Log("exit asked for outside the start-up scene");
    }

    /// <summary>Forgets the component (a new world in tests).</summary>
    public static void Reset() => instance = null;
}
