/*
 * Checks the helpers that load templates and copy them into the scene, with the resource layer cut
 * off from real assets. The constructor builds a world, puts a fake store and a fake copier into
 * the static ResourceHost, and adds the managers to the facade; Dispose undoes the static parts so
 * the next test starts afresh. A helper's request ends in Store, which records the path, and
 * copies come from Copier, whose odd scale and rotation show which values a helper resets. Tests
 * then look at the copy, the recorded paths or the logged errors.
 */
using Platform;

namespace Framework.Tests;

/// <summary>The helpers that load object templates, on a resource layer whose built-in store and instantiation are fakes.</summary>
[Collection("lua host")]
public class LuaHelperResourceTests : IDisposable
{
    sealed class Store : IBuiltinResources
    {
        public readonly Dictionary<string, object> Assets = new();
        public readonly List<string> Asked = new();

        /// <summary>
        /// The path is recorded before the lookup, so failed requests show up too. An asset of
        /// another type than the one asked for counts as missing.
        /// </summary>
        public object? Load(string path, Type type)
        {
            Asked.Add(path);
            return Assets.TryGetValue(path, out var a) && type.IsInstanceOfType(a) ? a : null;
        }

        public object[] LoadAll(string path, Type type)
        {
            // The suffix tells a folder request from a request for a single asset in the same
            // list.
            Asked.Add(path + "/*");
            return Array.Empty<object>();
        }
    }

    /// <summary>Builds a one-object copy named as the engine names copies.</summary>
    sealed class Copier : ITemplateInstantiator
    {
        /// <summary>
        /// The parent is ignored here, so a copy found under its parent was put there by the helper
        /// under test.
        /// </summary>
        public object Instantiate(ObjectTemplate template, object? parent)
        {
            var go = new GameObject(template.name + "(Clone)");
            go.transform.localScale = new Vector3(2, 3, 4);
            go.transform.localRotation = Quaternion.Euler(0, 90, 0);
            return go;
        }
    }

    readonly Store _store = new();
    readonly List<string> _errors = new();
    /// <summary>
    /// Kept in a field because Dispose must remove the very delegate that was added.
    /// </summary>
    readonly Action<string, string, LogType> _onLog;

    public LuaHelperResourceTests()
    {
        new World().MakeCurrent();
        AppFacade.ResetForNewWorld();
        ResourceHost.Current = new ResourceHost { UseAssetsBundle = false, Builtin = _store, Instantiator = new Copier() };
        // The tagged object is made before the managers are added, and nothing holds on to it but
        // the world.
        var gameMain = new GameObject("GameManager") { tag = "GameMain" };
        _ = gameMain;
        AppFacade.Instance.AddManager(typeof(AssetBundleManager));
        AppFacade.Instance.AddManager(typeof(ResourceManager));
        _store.Assets["Prefabs/UI/Shop"] = new ObjectTemplate("Shop", new TemplateNode { Name = "Shop" });
        _onLog = (msg, _, type) => { if (type == LogType.Error) _errors.Add(msg); };
        Platform.Debug.logMessageReceived += _onLog;
    }

    public void Dispose()
    {
        Platform.Debug.logMessageReceived -= _onLog;
        AppFacade.ResetForNewWorld();
        ResourceHost.Current = null!;
    }

    [Fact]
    public void LoadPrefab_PutsTheCopyUnderTheParent_WithoutClone()
    {
        var parent = new GameObject("CanvasRoot");
        var go = LuaHelper.LoadPrefab("Prefabs/UI/Shop", parent)!;
        Assert.Equal("Shop", go.name);
        Assert.Same(parent.transform, go.transform.parent);
        Assert.Equal(Vector3.zero, go.transform.localPosition);
    }

    /// <summary>
    /// An empty name returns before the store is asked. A missing parent throws here, whereas
    /// CreatClone logs an error and returns null.
    /// </summary>
    [Fact]
    public void LoadPrefab_EmptyNameLoadsNothing_MissingTemplateIsNull_MissingParentIsAnError()
    {
        var parent = new GameObject("CanvasRoot");
        Assert.Null(LuaHelper.LoadPrefab("", parent));
        Assert.Empty(_store.Asked);
        Assert.Null(LuaHelper.LoadPrefab("Prefabs/UI/None", parent));
        Assert.Throws<ArgumentNullException>(() => LuaHelper.LoadPrefab("Prefabs/UI/Shop", null));
    }

    /// <summary>
    /// CreatClone sets the copier's scale (2, 3, 4) to (1, 1, 1). CreatCloneSaveScale keeps x and y
    /// but sets z to 1, giving (2, 3, 1), and leaves the rotation of 90 degrees alone.
    /// </summary>
    [Fact]
    public void CreatClone_ResetsPlaceAndScale_SaveScaleKeepsXY()
    {
        var parent = new GameObject("List");
        var template = (ObjectTemplate)_store.Assets["Prefabs/UI/Shop"];
        var a = LuaHelper.CreatClone(template, parent)!;
        Assert.Equal(Vector3.one, a.transform.localScale);
        Assert.Equal(Vector3.zero, a.transform.localPosition);
        var b = LuaHelper.CreatCloneSaveScale(template, parent)!;
        Assert.Equal(new Vector3(2, 3, 1), b.transform.localScale);
        Assert.Equal(Quaternion.Euler(0, 90, 0), b.transform.localRotation);
        Assert.Null(LuaHelper.CreatClone(null, parent));
        Assert.Null(LuaHelper.CreatClone(template, null));
        // One error for each null argument, in the order of the two calls; the successful copies
        // before them logged none.
        Assert.Equal(new[] { "kObj is Null!", "Parent is Null!" }, _errors);
    }

    [Fact]
    public void LuaResourceCreate_LoadsAndCopiesTemplates()
    {
        var create = new LuaResourceCreate();
        Assert.IsType<ObjectTemplate>(create.LoadResources("Prefabs/UI/Shop", typeof(ObjectTemplate)));
        // The name keeps its "(Clone)" ending here, while LoadPrefab strips it.
        Assert.Equal("Shop(Clone)", create.InstantiatePrefab("Prefabs/UI/Shop")!.name);
        Assert.Null(create.InstantiatePrefab("Prefabs/UI/None"));
    }

    /// <summary>
    /// The copy starts on layer 0, so the 5 can only come from the parent. With no parent it keeps
    /// layer 0 and becomes a root object.
    /// </summary>
    [Fact]
    public void AddChild_TakesTheParentsLayer_OrStaysAtTheTop()
    {
        var template = (ObjectTemplate)_store.Assets["Prefabs/UI/Shop"];
        var list = new GameObject("List") { layer = 5 };
        var item = GameTools.AddChild(list.transform, template)!;
        Assert.Same(list.transform, item.transform.parent);
        Assert.Equal(5, item.layer);
        var top = GameTools.AddChild(null, template)!;
        Assert.Null(top.transform.parent);
        Assert.Equal(0, top.layer);
    }

    [Fact]
    public void LoadAllPrefabs_LoadsTheTemplatesFolder()
    {
        // The argument holds a single backslash. Only the part before it names the folder, so
        // "Shop\ShopItem" asks for all of Prefabs/UI/Shop.
        LuaHelper.LoadAllSyncPrefabs("Shop\\ShopItem");
        Assert.Contains("Prefabs/UI/Shop/*", _store.Asked);
    }
}
