using Platform;

/// <summary>Loads the recruit stage ("Scenes/Recruit", scene "Recruit") beside the open scenes on its first frame.</summary>
public sealed class RecruitSceneLoader : MonoBehaviour
{
    public static RecruitSceneLoader? Instance;
    private Coroutine? _load;

    protected override void Awake() => Instance = this;

    protected override void Start() => _load = StartCoroutine(LoadRecruitScene());

    private System.Collections.IEnumerator LoadRecruitScene() => StageLoad.Load("Scenes/Recruit", "Recruit");

    public void UnLoadRecruitScene() => StageLoad.Unload(this, ref _load, "Recruit");
}
