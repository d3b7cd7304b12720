/*
 * Runs the StageLoad coroutine from Start and keeps its handle, so that unloading can stop a load
 * still under way before it removes the scene.
 */
using Platform;

/// <summary>Loads the cheerleader recruit stage ("Scenes/Recruit_Girl", scene "Recruit_Girl") on its first frame.</summary>
public sealed class CheerleadersRecruitSceneLoader : MonoBehaviour
{
    public static CheerleadersRecruitSceneLoader? Instance;
    private Coroutine? _load;

    protected override void Awake() => Instance = this;

    protected override void Start() => _load = StartCoroutine(LoadCheerleadersRecruitScene());

    private System.Collections.IEnumerator LoadCheerleadersRecruitScene() => StageLoad.Load("Scenes/Recruit_Girl", "Recruit_Girl");

    /// <summary>
    /// Passed by ref because Unload also clears the field.
    /// </summary>
    public void UnLoadCheerleadersRecruitScene() => StageLoad.Unload(this, ref _load, "Recruit_Girl");
}
