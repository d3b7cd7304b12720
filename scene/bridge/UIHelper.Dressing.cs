using System.Runtime.CompilerServices;
using Platform;
using Platform.Rendering;

/// <summary>Model dressing for the scripts: textures, meshes, colours and blend shapes on the renderers of 3D models.</summary>
/// <remarks>A material slot is one of the renderer's own material instances: the first change copies the renderer's shared
/// materials for it, so a change affects only that renderer.</remarks>
public static partial class UIHelper
{
    public const string MissingTexture = "Cannot find the sprite or altas'sprite --> ";

    private static readonly ConditionalWeakTable<Behaviour, object> s_ownMaterials = new();
    private static readonly ConditionalWeakTable<Texture, Texture2D> s_pictures = new();

    /// <summary>The renderer's own material of a slot, or null when the slot is empty or outside its materials.</summary>
    private static Material? Slot(Behaviour? renderer, int index) => renderer switch
    {
        MeshRenderer mr => OwnSlot(mr, mr.materials, own => mr.materials = own, index),
        SkinnedMeshRenderer sr => OwnSlot(sr, sr.materials, own => sr.materials = own, index),
        _ => null,
    };

    /// <summary>A slot of a renderer's list of materials (its one material when the list is empty), made its own on first use.</summary>
    private static Material? OwnSlot(Renderer r, Material?[] list, Action<Material?[]> setList, int index)
    {
        var slots = list.Length > 0 ? list : new[] { r.sharedMaterial };
        if (index < 0 || index >= slots.Length || slots[index] == null) return null;
        if (!s_ownMaterials.TryGetValue(r, out _))
        {
            var own = new Material?[slots.Length];
            for (int i = 0; i < slots.Length; i++) own[i] = slots[i] == null ? null : new Material(slots[i]!);
            if (list.Length > 0) setList(own);
            r.sharedMaterial = own[0];
            s_ownMaterials.Add(r, true);
            slots = own;
        }
        return slots[index];
    }

    /// <summary>A texture by resource name as a picture the renderers draw; null, with the warning, when none is found.</summary>
    private static Texture2D? LoadPicture(string path)
    {
        var texture = (AppFacade.Instance.ResMgr as ResourceManager)?.LoadTexture(path);
        if (texture == null)
        {
            Debug.LogWarning(MissingTexture + path);
            return null;
        }
        if (s_pictures.TryGetValue(texture, out var known)) return known;
        var picture = Decode(texture);
        if (picture == null)
        {
            Debug.LogWarning(MissingTexture + path);
            return null;
        }
        s_pictures.Add(texture, picture);
        return picture;
    }

    /// <summary>The picture of a loaded texture; null when its bytes are no picture (a damaged download), which counts as
    /// a texture not found.</summary>
    private static Texture2D? Decode(Texture texture)
    {
        try
        {
            return Texture2D.FromPng(texture.name, texture.bytes);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private static void SetSlotTexture(Behaviour? renderer, int index, string path, string? property)
    {
        var slot = Slot(renderer, index);
        if (slot == null) return;
        var picture = LoadPicture(path);
        if (picture == null) return;
        if (property == null) slot.mainTexture = picture;
        else slot.SetTexture(property, picture);
    }

    private static void SetSlotColor(Behaviour? renderer, int index, string hex, string? property)
    {
        var slot = Slot(renderer, index);
        if (slot == null) return;
        var c = GetColorByStr(hex);
        if (property == null) slot.color = c;
        else slot.SetColor(property, c);
    }

    public static void SetMaterialTexture(GameObject? kObj, string path) => SetSlotTexture(Get<MeshRenderer>(kObj), 0, path, null);

    public static void SetMaterialTextureByIndex(GameObject? kObj, int index, string path) => SetSlotTexture(Get<MeshRenderer>(kObj), index, path, null);

    public static void SetMaterialTextureByIndexSetTexture(GameObject? kObj, int index, string path, string textureName) =>
        SetSlotTexture(Get<MeshRenderer>(kObj), index, path, textureName);

    public static void SetSkinnedMeshTextureByIndex(GameObject? kObj, int index, string path) => SetSlotTexture(Get<SkinnedMeshRenderer>(kObj), index, path, null);

    public static void SetSkinnedMeshTextureByIndex2(GameObject? kObj, int index, string path) =>
        SetSlotTexture(Get<SkinnedMeshRenderer>(kObj), index, path, "_Texture");

    public static void SetSkinnedTexByIndexAndName(GameObject? kObj, string name, int index, string path) =>
        SetSlotTexture(Get<SkinnedMeshRenderer>(kObj), index, path, name);

    /// <summary>The mesh of the object's mesh renderer (its mesh filter); a mesh not found leaves it as it is.</summary>
    public static void SetMeshFilterMesh(GameObject? kObj, string path)
    {
        var renderer = Get<MeshRenderer>(kObj);
        if (renderer == null) return;
        var mesh = (AppFacade.Instance.ResMgr as ResourceManager)?.LoadMesh(path);
        if (mesh != null) renderer.mesh = mesh;
    }

    private static Behaviour? AnyRenderer(GameObject? kObj) => (Behaviour?)Get<MeshRenderer>(kObj) ?? Get<SkinnedMeshRenderer>(kObj);

    /// <summary>Loads the texture in the background and sets it as a texture property of the renderer's material.</summary>
    public static void SetMatTexture(GameObject? obj, string textureName, string path)
    {
        var material = Slot(AnyRenderer(obj), 0);
        var resources = AppFacade.Instance.ResMgr as ResourceManager;
        if (material == null || resources == null) return;
        resources.LoadAsync(path, typeof(Texture), args =>
        {
            var texture = args.Length > 0 ? args[0] as Texture : null;
            material.SetTexture(textureName, texture == null ? null : Decode(texture));
        }, false);
    }

    public static void SetRendererColor(GameObject? kObj, string hex) => SetSlotColor(AnyRenderer(kObj), 0, hex, null);

    public static void SetSkinnedColorByIndex(GameObject? kObj, int index, string hex) => SetSlotColor(Get<SkinnedMeshRenderer>(kObj), index, hex, null);

    public static void SetSkinnedColorByIndexAndName(GameObject? kObj, string name, int index, string hex) =>
        SetSlotColor(Get<SkinnedMeshRenderer>(kObj), index, hex, name);

    public static void SetMeshRendererColorByIndexAndName(GameObject? kObj, string name, int index, string hex) =>
        SetSlotColor(Get<MeshRenderer>(kObj), index, hex, name);

    public static void SetSkinMeshBlendShapes(GameObject? kObj, int index, float value) => Get<SkinnedMeshRenderer>(kObj)?.SetBlendShapeWeight(index, value);

    public static void SetObjectName(GameObject? kObj, string name)
    {
        if (!No(kObj)) kObj!.name = name;
    }

    // ---- merging a character's skinned meshes ----

    private static Vantor.Display.SkinMeshCombine? Combiner(GameObject? kObj) => Get<Vantor.Display.SkinMeshCombine>(kObj);

    /// <summary>Merges the listed parts of the object's character into one skinned mesh under <paramref name="key"/> (a frame later).</summary>
    public static void CombineSkinMesh(GameObject? kObj, string key) => Combiner(kObj)?.Combine(key);

    public static void SkinMeshCombineClearList(GameObject? kObj) => Combiner(kObj)?.CombineTargets.Clear();

    /// <summary>Lists the skinned-mesh renderer of <paramref name="tObj"/> among the parts to merge (twice when added twice).</summary>
    public static void SkinMeshCombineAddList(GameObject? kObj, GameObject? tObj)
    {
        if (Combiner(kObj) is not { } combine || Get<SkinnedMeshRenderer>(tObj) is not { } part) return;
        combine.CombineTargets.Add(part);
    }
}
