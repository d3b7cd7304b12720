using System.Collections;
using Platform;
using Platform.Rendering;
using Platform.SceneManagement;

/// <summary>Loads the recruit stage ("Scenes/Recruit", scene "Recruit") beside the open scenes on its first frame.</summary>
public sealed class RecruitSceneLoader : MonoBehaviour
{
    public static RecruitSceneLoader? Instance;
    private Coroutine? _load;

    protected override void Awake() => Instance = this;

    protected override void Start() => _load = StartCoroutine(StageLoad.Load("Scenes/Recruit", "Recruit"));

    public void UnLoadRecruitScene() => StageLoad.Unload(this, ref _load, "Recruit");
}

/// <summary>Loads the cheerleader recruit stage ("Scenes/Recruit_Girl", scene "Recruit_Girl") on its first frame.</summary>
public sealed class CheerleadersRecruitSceneLoader : MonoBehaviour
{
    public static CheerleadersRecruitSceneLoader? Instance;
    private Coroutine? _load;

    protected override void Awake() => Instance = this;

    protected override void Start() => _load = StartCoroutine(StageLoad.Load("Scenes/Recruit_Girl", "Recruit_Girl"));

    public void UnLoadCheerleadersRecruitScene() => StageLoad.Unload(this, ref _load, "Recruit_Girl");
}

internal static class StageLoad
{
    public static IEnumerator Load(string bundleName, string scene)
    {
        AssetBundle? bundle = null;
        if (AppFacade.Instance.ABMgr is AssetBundleManager bundles)
        {
            IEnumerator load = bundles.LoadAsync(bundleName, args => bundle = args is { Length: > 0 } ? args[0] as AssetBundle : null, false);
            while (load.MoveNext()) yield return load.Current;
        }
        yield return SceneManager.LoadSceneAsync(scene, LoadSceneMode.Additive);
        bundle?.Unload(false);
    }

    public static void Unload(MonoBehaviour owner, ref Coroutine? load, string scene)
    {
        if (load != null) owner.StopCoroutine(load);
        load = null;
        if (SceneManager.GetSceneByName(scene) is { isLoaded: true }) SceneManager.UnloadSceneAsync(scene);
    }
}

/// <summary>The recruit stages for the scripts: shown, hidden and recoloured.</summary>
public static partial class UIHelper
{
    private static GameObject? StageNode(string root) => ChildOf(root, "Node");

    public static GameObject? OpenRecruitObj() => Show(StageNode("RecruitNode"));

    public static void CloseRecruitObj() => StageNode("RecruitNode")?.SetActive(false);

    public static GameObject? OpenRecruitGirlObj() => Show(StageNode("RecruitGirlNode"));

    public static void CloseRecruitGirlObj() => StageNode("RecruitGirlNode")?.SetActive(false);

    private static GameObject? Show(GameObject? node)
    {
        node?.SetActive(true);
        return node;
    }

    /// <summary>The card's material of a quality: 4 and 5 have their own, every other quality the third.</summary>
    public static string RecruitCardMaterial(int quality) => quality switch
    {
        4 => "Effect/CardMaterials/Self.CardsMaterial_01",
        5 => "Effect/CardMaterials/Self.CardsMaterial_00",
        _ => "Effect/CardMaterials/Self.CardsMaterial_02",
    };

    public static void SetRecruitCardColor(GameObject? kObj, int quality)
    {
        if (No(kObj)) return;
        var material = (AppFacade.Instance.ResMgr as ResourceManager)?.LoadMaterial(RecruitCardMaterial(quality));
        var renderer = kObj!.GetComponent<MeshRenderer>();
        if (renderer != null) renderer.sharedMaterial = material;
    }

    /// <summary>Copies the stage material "Effect/Enlist/" + <paramref name="met"/> into the second material of the object's mesh renderer (its own copy of that slot).</summary>
    public static void SetRecruitOBJMeterial(GameObject? kObj, string met)
    {
        if (No(kObj)) return;
        var material = (AppFacade.Instance.ResMgr as ResourceManager)?.LoadMaterial("Effect/Enlist/" + met);
        var renderer = kObj!.GetComponent<MeshRenderer>();
        if (renderer == null || renderer.materials.Length < 2 || material == null) return;
        Slot(renderer, 1)?.CopyPropertiesFromMaterial(material);
    }

    /// <summary>Restarts the smoke from empty in the colour of eight hex digits (red, green, blue, alpha).</summary>
    public static void SetRecruitSmokeColor(GameObject? kObj, string hex)
    {
        var ps = No(kObj) ? null : kObj!.GetComponent<ParticleSystem>();
        if (ps == null) return;
        ps.startColor = GetColorByStr(hex);
        ps.Stop();
        ps.Play();
    }
}

/// <summary>Reveals the children of a banner one after another, 0.04 s apart, each time it is enabled; then switches itself off.</summary>
public sealed class RecruitBannerAnim : MonoBehaviour
{
    public const float Step = 0.04f;

    public int childIndex;
    private Coroutine? _show;

    protected override void OnEnable()
    {
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetActive(false);
        if (transform.childCount == 0) return;
        childIndex = 0;
        _show = StartCoroutine(GradatimShowChild());
    }

    private IEnumerator GradatimShowChild()
    {
        var wait = new WaitForSeconds(Step);
        while (true)
        {
            yield return wait;
            if (childIndex >= transform.childCount)
            {
                enabled = false;
                yield break;
            }
            transform.GetChild(childIndex).gameObject.SetActive(true);
            childIndex++;
        }
    }

    protected override void OnDisable()
    {
        if (_show != null) StopCoroutine(_show);
        _show = null;
    }
}
