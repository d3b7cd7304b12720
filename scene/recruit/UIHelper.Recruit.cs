using Platform;
using Platform.Rendering;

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
