/*
 * Checks that JSON templates, loaded through the resource layer, turn into object trees with their
 * components, pictures and values. The constructor installs the platform's instantiator and writes
 * the Card template and its icon, which most tests build on. Loading with false gives the shared
 * template, and loading with true gives a new copy. The later tests reach the same copying through
 * the pool, the LoadPrefab placeholder and the script helpers, and then clone live objects.
 */
using Platform;
using Platform.UI;

namespace Framework.Tests;

/// <summary>Templates loaded through the resource layer become real object trees through the platform's instantiation.</summary>
public class TemplateInstantiationTests : ClientWorld
{
    /// <summary>
    /// Size, colour and text differ from plain defaults, so a value that was not applied shows up.
    /// The sprite is given by name and has to be loaded while copying.
    /// </summary>
    private const string Card = """
        { "name": "Card", "components": [ { "type": "RectTransform", "sizeDelta": { "x": 120, "y": 160 } },
                                          { "type": "Image", "sprite": "Icons/star", "color": { "r": 0, "g": 1, "b": 0, "a": 1 } } ],
          "children": [ { "name": "Face", "components": [ { "type": "RectTransform" }, { "type": "Text", "text": "10" } ] } ] }
        """;

    public TemplateInstantiationTests()
    {
        Files.Host.Instantiator = new PlatformTemplateInstantiator();
        Files.WriteManifest();
        Files.WriteBuiltin("Prefabs/Card.prefab.json", Card);
        string icons = Path.Combine(Files.Builtin, "Icons");
        Directory.CreateDirectory(icons);
        // The picture's 8 by 8 pixels are what the copied sprite's rect is compared with.
        File.WriteAllBytes(Path.Combine(icons, "star.png"), BundleFixture.Png(8, 8));
    }

    /// <summary>
    /// Counts direct children by exact name, inactive ones included, so copies resting in a pool
    /// count too.
    /// </summary>
    private static int Copies(Transform parent, string name)
    {
        int n = 0;
        for (int i = 0; i < parent.childCount; i++)
            if (parent.GetChild(i).name == name) n++;
        return n;
    }

    [Fact]
    public void AHostMadeWithoutSettings_CopiesWithThePlatform()
    {
        Assert.IsType<PlatformTemplateInstantiator>(new ResourceHost().Instantiator);
    }

    /// <summary>
    /// Takes the concrete, non-generic components with a public parameterless constructor, since
    /// only those can be made from a name. If two shared a simple name, the lookup could return
    /// only one and the check would fail for the other.
    /// </summary>
    [Fact]
    public void EveryComponentOfTheClientAndThePlatform_IsFoundByItsSimpleName()
    {
        // Two components of the same simple name would make every template that names one of them fail.
        foreach (var assembly in new[] { typeof(GameObject).Assembly, typeof(PlatformTemplateInstantiator).Assembly })
            foreach (var t in assembly.GetTypes())
                if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters && t.GetConstructor(Type.EmptyTypes) != null)
                    Assert.Same(t, ComponentRegistry.Find(t.Name));
    }

    [Fact]
    public void AGivenAssetLookup_ServesTheTemplatesPictures()
    {
        // Its 2 by 2 size and its name differ from the icon on disk, and the check for the same
        // object proves that the given lookup was used.
        var star = new Sprite("other.png", new Rect(0, 0, 2, 2));
        var copier = new PlatformTemplateInstantiator((name, type) => name == "Icons/star" ? star : null);
        var go = Assert.IsType<GameObject>(copier.Instantiate((ObjectTemplate)Res.Load("Prefabs/Card", false)!, new GameObject("P")));
        Assert.Same(star, go.GetComponent<Image>()!.sprite);
        Assert.Equal("P", go.transform.parent!.name);
    }

    [Fact]
    public void LoadWithCopy_GivesANewObjectTreeEachTime_WithItsPicturesLoadedByName()
    {
        var template = Assert.IsType<ObjectTemplate>(Res.Load("Prefabs/Card", false));
        // Each load with true builds another tree, and the template stays the same cached object,
        // as the check after the copies shows.
        var one = Assert.IsType<GameObject>(Res.Load("Prefabs/Card", true));
        var two = Assert.IsType<GameObject>(Res.Load("Prefabs/Card", true));
        Assert.NotSame(one, two);
        Assert.Equal("Card(Clone)", one.name);
        Assert.Equal(new Vector2(120, 160), ((RectTransform)one.transform).sizeDelta);
        var image = one.GetComponent<Image>()!;
        Assert.Equal(new Color(0, 1, 0, 1), image.color);
        Assert.NotNull(image.sprite);
        Assert.Equal(new Rect(0, 0, 8, 8), image.sprite!.rect);
        Assert.Equal("10", one.transform.Find("Face")!.GetComponent<Text>()!.text);
        Assert.Same(template, Res.Load("Prefabs/Card", false));

        object? async = null;
        Res.LoadAsync("Prefabs/Card", args => async = args[0], true);
        // Runs up to ten frames and stops once the callback has delivered. If it never does, the
        // type check below fails on null.
        for (int i = 0; i < 10 && async == null; i++) Frames(1);
        Assert.Equal("Card(Clone)", Assert.IsType<GameObject>(async).name);
    }

    [Fact]
    public void UnknownComponentType_GivesNoCopy_AndTheLogNamesTemplateAndType()
    {
        // The unknown type sits in a child, so the copy fails after its root has been described,
        // and the log has to give the path Bad/Row.
        Files.WriteBuiltin("Prefabs/Bad.prefab.json", """{ "name": "Bad", "children": [ { "name": "Row", "components": [ { "type": "Activator" } ] } ] }""");
        int before = RootCount();
        Assert.Null(Res.Load("Prefabs/Bad", true));
        Assert.Null(LuaHelper.LoadPrefab("Prefabs/Bad", new GameObject("Parent")));
        // The one extra root is the "Parent" object made for the second call; neither failed copy
        // leaves a root of its own.
        Assert.Equal(before + 1, RootCount());
        Assert.Contains("CRI template 'Bad': Bad/Row: unknown component type \"Activator\"; only registered component types can be created", Files.Log.Lines);
    }

    /// <summary>
    /// Counts the current world's root objects, which exposes half-built trees left behind.
    /// </summary>
    private static int RootCount()
    {
        var roots = new List<GameObject>();
        World.Current.CollectRoots(roots);
        return roots.Count;
    }

    [Fact]
    public void Pool_ReusesItsCopies_AndMakesNewOnesOnlyWhenEmpty()
    {
        var parent = new GameObject("Cards", typeof(RectTransform));
        var holder = new GameObject("Pool");
        // The holder is inactive while the pool is added, so the pool wakes only after its path,
        // count and parent are set. Activating it then makes the two copies.
        holder.SetActive(false);
        var pool = holder.AddComponent<GameObjectPool>();
        pool.ResourcePath = "Prefabs/Card";
        pool.Count = 2;
        pool.targetParent = parent.transform;
        holder.SetActive(true);
        Assert.Equal(2, Copies(parent.transform, "Card(Clone)"));

        GameObject a = pool.Get()!;
        Assert.NotNull(a.GetComponent<Image>());
        // The position and colour are changed so that the new copy further down can be told from a
        // reused one.
        a.transform.localPosition = new Vector3(50, 0, 0);
        a.GetComponent<Image>()!.color = Color.white;
        pool.Recycle(a);
        Assert.False(a.activeSelf);
        // The untouched copy comes first and the recycled one after it, so the pool hands out the
        // copy that has waited longest.
        GameObject b = pool.Get()!, again = pool.Get()!;
        Assert.NotSame(a, b);
        Assert.Same(a, again);
        Assert.Equal(2, Copies(parent.transform, "Card(Clone)"));

        // Both copies are out, so a third is made. It has the template's position and green
        // colour, not the white given to the first.
        GameObject extra = pool.Get()!;
        Assert.Equal(3, Copies(parent.transform, "Card(Clone)"));
        Assert.Equal(Vector3.zero, extra.transform.localPosition);
        Assert.Equal(new Color(0, 1, 0, 1), extra.GetComponent<Image>()!.color);
    }

    [Fact]
    public void ClientComponents_InATemplate_WakeWithTheirValues()
    {
        // A pool and a placeholder named by a template: both are the client's own components.
        Files.WriteBuiltin("Prefabs/Squad.prefab.json", """
            { "name": "Squad", "components": [ { "type": "RectTransform" } ],
              "children": [
                { "name": "Bench", "components": [ { "type": "RectTransform" } ] },
                { "name": "Pool", "components": [ { "type": "GameObjectPool", "ResourcePath": "Prefabs/Card", "Count": 3, "targetParent": "Bench" } ] },
                { "name": "Captain", "components": [ { "type": "RectTransform", "sizeDelta": { "x": 10, "y": 20 } }, { "type": "LoadPrefab", "prefab": "Prefabs/Card" } ] },
                { "name": "Last" } ] }
            """);
        var squad = Assert.IsType<GameObject>(Res.Load("Prefabs/Squad", true));
        Transform bench = squad.transform.Find("Bench")!;
        // The pool filled Bench during the load itself. Its "targetParent" is written as a name
        // and has become the Transform of that sibling.
        Assert.Equal(3, Copies(bench, "Card(Clone)"));
        Assert.Same(bench, squad.transform.Find("Pool")!.GetComponent<GameObjectPool>()!.targetParent);

        // The placeholder does its work in the frames after the load, unlike the pool.
        Frames(2);
        Transform captain = squad.transform.GetChild(2);
        Assert.Equal("Captain", captain.name);
        Assert.NotNull(captain.GetComponent<Image>());
        // The loaded card takes the placeholder's place: it keeps the name, the index and the size
        // 10 by 20 instead of the card's 120 by 160. The LoadPrefab component is gone.
        Assert.Equal(new Vector2(10, 20), ((RectTransform)captain).sizeDelta);
        Assert.Null(captain.GetComponent<LoadPrefab>());
        Assert.Equal("Last", squad.transform.GetChild(3).name);
    }

    [Fact]
    public void ScriptHelpers_CopyTemplatesAndLiveObjects()
    {
        var parent = new GameObject("List", typeof(RectTransform));
        var item = LuaHelper.LoadPrefab("Prefabs/Card", parent)!;
        // This helper gives the plain template name, while Res.Load with a copy gives
        // "Card(Clone)".
        Assert.Equal("Card", item.name);
        Assert.Same(parent.transform, item.transform.parent);

        // A live object can be copied too now, with its tree and values.
        item.transform.localRotation = Quaternion.Euler(0, 0, 30);
        item.transform.localScale = new Vector3(2, 3, 4);
        item.transform.Find("Face")!.GetComponent<Text>()!.text = "9";
        var row = new GameObject("Row", typeof(RectTransform));
        var clone = LuaHelper.CreatClone(item, row)!;
        Assert.Same(row.transform, clone.transform.parent);
        Assert.Equal((Vector3.zero, Vector3.one), (clone.transform.localPosition, clone.transform.localScale));
        // The template says "10", so the "9" proves that the live object was copied and not its
        // template.
        Assert.Equal("9", clone.transform.Find("Face")!.GetComponent<Text>()!.text);
        var kept = LuaHelper.CreatCloneSaveScale(item, row)!;
        // Only x and y of the scale are kept: (2, 3, 4) becomes (2, 3, 1). The rotation is kept
        // too, while CreatClone resets position and scale.
        Assert.Equal(new Vector3(2, 3, 1), kept.transform.localScale);
        Assert.Equal(Quaternion.Euler(0, 0, 30), kept.transform.localRotation);
        Assert.NotSame(item, kept);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CloneThis_PlacesTheCopyAsEachFormSays(int form)
    {
        var original = Assert.IsType<GameObject>(Res.Load("Prefabs/Card", true));
        original.transform.localPosition = new Vector3(1, 2, 0);
        // The original is switched off because each form must hand this state on to its copy.
        original.SetActive(false);
        var parent = new GameObject("Parent");
        // The parent's offset of 100 makes local and world positions differ, so the forms can be
        // told apart.
        parent.transform.localPosition = new Vector3(100, 0, 0);
        GameObject copy = form switch
        {
            0 => ExtendUtil.CloneThis(original),
            1 => ExtendUtil.CloneThis(original, parent.transform),
            2 => ExtendUtil.CloneThis(original, parent.transform, new Vector3(5, 5, 0)),
            _ => ExtendUtil.CloneThis(original, parent.transform, new Vector3(5, 5, 0), new Vector3(2, 2, 2)),
        };
        Assert.False(copy.activeSelf);
        Assert.NotNull(copy.GetComponent<Image>());
        Assert.Equal(form == 0 ? null : parent.transform, copy.transform.parent);
        // Form 1 keeps the local position, so the world x is 1 + 100 = 101. Form 2 takes the
        // vector as a world position, so the local x is 5 - 100 = -95. Form 3 takes it as a local
        // position, so the world x is 105.
        var (local, world) = form switch
        {
            0 => (new Vector3(1, 2, 0), new Vector3(1, 2, 0)),
            1 => (new Vector3(1, 2, 0), new Vector3(101, 2, 0)),
            2 => (new Vector3(-95, 5, 0), new Vector3(5, 5, 0)),
            _ => (new Vector3(5, 5, 0), new Vector3(105, 5, 0)),
        };
        Assert.Equal((local, world), (copy.transform.localPosition, copy.transform.position));
        Assert.Equal(form == 3 ? new Vector3(2, 2, 2) : Vector3.one, copy.transform.localScale);
    }
}
