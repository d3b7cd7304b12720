/*
 * Checks how a JSON description becomes a live object tree: TemplateNode parses the text,
 * TemplateBuilder creates the objects and fills their component fields, and the tests read the
 * result. Tests that need a single copy go through Build, while those that compare copies keep the
 * parsed node and instantiate it themselves. Badge and Recorder write lifecycle calls to static
 * logs; the constructor replaces those logs, registers the component types and starts listening
 * for errors before a test runs. Dispose then removes the listener and turns console output back
 * on.
 */
using System.Text.Json.Nodes;
using Platform.UI;

namespace Platform.Tests;

/// <summary>
/// xUnit creates a new instance for each test case, so the constructor and Dispose bracket every
/// case and the instance fields start fresh.
/// </summary>
public class TemplateBuilderTests : IDisposable
{
    [Serializable]
    public sealed class Stats
    {
        public int goals;
        /// <summary>
        /// A reference one level below the component; its path is still resolved from the root of
        /// the template, as "Body/Label" in Panel shows.
        /// </summary>
        public GameObject? scorer;
    }

    public enum Tier { Bronze, Silver, Gold }

    public sealed class Badge : MonoBehaviour
    {
        public static List<string> Log = new();
        public int number;
        public string title = "";
        public Tier tier;
        public float[] weights = Array.Empty<float>();
        public List<int> ids = new();
        public Stats stats = new();
        /// <summary>
        /// Starts at 9 on every axis so that a partly described vector shows which axes were
        /// written: x 1 and y 2 must give (1, 2, 9).
        /// </summary>
        public Vector3 offset = new(9, 9, 9);
        public GameObject? label;
        public Text? text;
        public Badge? self;
        public Sprite? icon;
        public AnimationCurve swing = new();
        /// <summary>
        /// Private backing field of the property below; a description that names the property is
        /// expected to be refused, because only stored fields can be set.
        /// </summary>
        private int notStored;
        public int NotStored { get => notStored; set => notStored = value; }

        /// <summary>
        /// Logs the number and label as they stand at wake-up, so the log shows whether values and
        /// references were filled in before Awake ran.
        /// </summary>
        protected override void Awake() => Log.Add($"{name}.Awake number={number} label={(label ? label!.name : "none")}");
    }

    /// <summary>A component that exists but is never registered: templates must not be able to create it.</summary>
    public sealed class Unregistered : MonoBehaviour { }

    /// <summary>
    /// Shares its simple name with B.Widget, which makes "Widget" ambiguous once both are
    /// registered; only the full type name tells them apart.
    /// </summary>
    public static class A { public sealed class Widget : MonoBehaviour { } }
    public static class B { public sealed class Widget : MonoBehaviour { } }

    /// <summary>
    /// Kept as one instance so that Assert.Same can prove a copy holds the asset itself and not a
    /// duplicate.
    /// </summary>
    private readonly Sprite _star = new("star.png", new Rect(0, 0, 8, 8));
    private readonly List<string> _errors = new();
    /// <summary>
    /// Held in a field because Dispose has to unsubscribe the same delegate that the constructor
    /// subscribed.
    /// </summary>
    private readonly Action<string, string, LogType> _onLog;

    public TemplateBuilderTests()
    {
        new World();
        // The logs are static and outlive a test instance, so without new lists the entries of an
        // earlier test would show up in this one.
        Recorder.Log = new List<string>();
        Badge.Log = new List<string>();
        ComponentRegistry.Register<Badge>();
        ComponentRegistry.Register<Recorder>();
        ComponentRegistry.Register<A.Widget>();
        ComponentRegistry.Register<B.Widget>();
        _onLog = (msg, _, type) => { if (type == LogType.Error) _errors.Add(msg); };
        Debug.logMessageReceived += _onLog;
        // Static setting, so it stays off for later code until Dispose turns it on again.
        Debug.writeToConsole = false;
    }

    public void Dispose()
    {
        Debug.logMessageReceived -= _onLog;
        Debug.writeToConsole = true;
    }

    /// <summary>
    /// Paths such as "Body/Label" start below the root, and the empty path in "self" means the root
    /// itself. Some vectors are left incomplete on purpose: anchoredPosition has no y and offset no
    /// z. Label is inactive, yet references to it must still resolve. The order of the components
    /// matters to the round-trip test, which expects Badge at index 2.
    /// </summary>
    private const string Panel = """
        {
          "name": "Panel",
          "components": [
            { "type": "RectTransform", "sizeDelta": { "x": 300, "y": 40 }, "anchoredPosition": { "x": 5 }, "localScale": { "x": 2, "y": 2, "z": 1 } },
            { "type": "Image", "color": { "r": 1, "g": 0, "b": 0, "a": 0.5 }, "sprite": "Icons/star", "fillAmount": 0.25 },
            { "type": "Badge", "number": 7, "title": "Captain", "tier": "Gold", "weights": [0.5, 1], "ids": [1, 2],
              "stats": { "goals": 3, "scorer": "Body/Label" }, "offset": { "x": 1, "y": 2 },
              "label": "Body/Label", "text": "Body/Label", "self": "", "icon": "Icons/star" }
          ],
          "children": [
            { "name": "Body", "components": [ { "type": "Transform", "localPosition": { "x": 0, "y": -10, "z": 0 } } ],
              "children": [ { "name": "Label", "active": false, "components": [ { "type": "RectTransform" }, { "type": "Text", "text": "Hi", "fontSize": 20 } ] } ] }
          ]
        }
        """;

    /// <summary>
    /// Answers only when both the name and the requested type fit the star sprite; null for
    /// anything else is what leads to the missing-asset error.
    /// </summary>
    private object? Assets(string name, Type type) => name == "Icons/star" && type.IsInstanceOfType(_star) ? _star : null;

    [Fact]
    public void ACurve_IsReadWithItsKeysAndWrapModes_AndEveryCopyGetsItsOwn()
    {
        // The keys are listed with time 1 before time 0, so the assertions below also show that
        // they end up sorted by time.
        var go = Build("""
            { "name": "Swing", "components": [ { "type": "Badge", "swing": {
                "keys": [ { "time": 1, "value": 3, "inTangent": 0, "outTangent": 0 }, { "time": 0, "value": 1, "inTangent": 2, "outTangent": 2 } ],
                "preWrapMode": "Loop", "postWrapMode": "Loop" } } ] }
            """);
        var curve = go.GetComponent<Badge>()!.swing;
        Assert.Equal((2, 0f, 1f), (curve.length, curve[0].time, curve[1].time));
        Assert.Equal((WrapMode.Loop, WrapMode.Loop), (curve.preWrapMode, curve.postWrapMode));
        Assert.Equal(1f, curve.Evaluate(0f), 4);
        // The keys span 0 to 1, so with looping the curve repeats after 1 and time 1.25 must read
        // the same as 0.25.
        Assert.Equal(curve.Evaluate(0.25f), curve.Evaluate(1.25f), 4);

        // Copies the live object rather than the description, to check that the curve is
        // duplicated with its keys and wrap modes and not shared.
        var copy = EngineObject.Instantiate(go).GetComponent<Badge>()!.swing;
        Assert.NotSame(curve, copy);
        Assert.Equal(curve.Evaluate(0.4f), copy.Evaluate(0.4f), 5);
        Assert.Equal(WrapMode.Loop, copy.postWrapMode);

        var bad = Assert.Throws<InvalidDataException>(() => Build("""{ "name": "X", "components": [ { "type": "Badge", "swing": { "speed": 2 } } ] }"""));
        Assert.Contains("speed", bad.Message);
    }

    /// <summary>
    /// The two names mark where an error arose: parsing failures begin with "test", building
    /// failures with "template 'panel'".
    /// </summary>
    private GameObject Build(string json, Transform? parent = null) =>
        TemplateBuilder.Instantiate(TemplateNode.Parse(json, "test"), "panel", parent, Assets);

    /// <summary>
    /// Counts the root objects of the current world; comparing the count before and after a failed
    /// build reveals a half-built tree left behind.
    /// </summary>
    private static int RootCount()
    {
        var roots = new List<GameObject>();
        World.Current.CollectRoots(roots);
        return roots.Count;
    }

    [Fact]
    public void Description_BuildsTheTree_WithItsComponentsValuesAndReferences()
    {
        var parent = new GameObject("Canvas", typeof(RectTransform));
        var go = Build(Panel, parent.transform);

        Assert.Equal("Panel(Clone)", go.name);
        Assert.Same(parent.transform, go.transform.parent);
        var rect = Assert.IsType<RectTransform>(go.transform);
        // The missing y of anchoredPosition stays 0.
        Assert.Equal((new Vector2(300, 40), new Vector2(5, 0), new Vector3(2, 2, 1)), (rect.sizeDelta, rect.anchoredPosition, rect.localScale));
        var image = go.GetComponent<Image>()!;
        Assert.Equal((new Color(1, 0, 0, 0.5f), 0.25f), (image.color, image.fillAmount));
        Assert.Same(_star, image.sprite);

        var body = go.transform.Find("Body")!;
        // Body lists a plain Transform, so it must not get a RectTransform merely because its
        // parent has one.
        Assert.IsNotType<RectTransform>(body);
        Assert.Equal(new Vector3(0, -10, 0), body.localPosition);
        var label = go.transform.Find("Body/Label")!.gameObject;
        Assert.False(label.activeSelf);
        Assert.Equal(("Hi", 20), (label.GetComponent<Text>()!.text, label.GetComponent<Text>()!.fontSize));

        var b = go.GetComponent<Badge>()!;
        Assert.Equal((7, "Captain", Tier.Gold, 3), (b.number, b.title, b.tier, b.stats.goals));
        Assert.Equal(new[] { 0.5f, 1f }, b.weights);
        Assert.Equal(new[] { 1, 2 }, b.ids);
        // Fields of a struct that the description leaves out keep their value.
        Assert.Equal(new Vector3(1, 2, 9), b.offset);
        Assert.Same(label, b.label);
        // The reference inside the nested Stats object must reach the same label as the one
        // directly on the component.
        Assert.Same(label, b.stats.scorer);
        Assert.Same(label.GetComponent<Text>(), b.text);
        // The empty path leads to the root object, and the field's type then selects the Badge on
        // it.
        Assert.Same(b, b.self);
        Assert.Same(_star, b.icon);
    }

    [Fact]
    public void EachCopy_IsANewTree_ThatSharesNothingButItsAssets()
    {
        var node = TemplateNode.Parse(Panel, "test");
        var one = TemplateBuilder.Instantiate(node, "panel", null, Assets);
        var two = TemplateBuilder.Instantiate(node, "panel", null, Assets);
        Badge a = one.GetComponent<Badge>()!, b = two.GetComponent<Badge>()!;
        Assert.NotSame(a.stats, b.stats);
        Assert.NotSame(a.ids, b.ids);
        Assert.NotSame(a.label, b.label);
        Assert.Same(a.icon, b.icon);
        a.ids.Add(3);
        Assert.Equal(2, b.ids.Count);
        // Compares the used node with a freshly parsed one: building two copies must not have
        // changed the description, or later copies would differ.
        Assert.Equal(TemplateNode.Parse(Panel, "test").ToJson().ToJsonString(), node.ToJson().ToJsonString());
    }

    [Fact]
    public void Copies_WakeOnceBuilt_ParentsFirst_AndStartBeforeTheirFirstUpdate()
    {
        const string json = """
            { "name": "Row", "components": [ { "type": "Recorder", "Tag": "row" }, { "type": "Badge", "number": 4, "label": "Cell" } ],
              "children": [ { "name": "Cell", "components": [ { "type": "Recorder", "Tag": "cell" } ] } ] }
            """;
        Build(json);
        // The label is already known although Cell is a child, so the whole tree and its
        // references exist before the first Awake.
        Assert.Equal(new[] { "Row(Clone).Awake number=4 label=Cell" }, Badge.Log);
        Assert.Equal(new[] { "row.Awake", "row.OnEnable", "cell.Awake", "cell.OnEnable" }, Recorder.Log);
        // Drops the wake-up entries so that only calls made during the step are compared.
        Recorder.Log.Clear();
        World.Current.Step(0.02f);
        // Both Starts come before either Update. The dot in ".Update" keeps out names that merely
        // end in Update, such as LateUpdate.
        Assert.Equal(new[] { "row.Start", "cell.Start", "row.Update", "cell.Update" }, Recorder.Log.FindAll(l => l.EndsWith(".Start") || l.EndsWith(".Update")));
    }

    [Fact]
    public void InactiveTemplate_GivesACopyThatWakesOnlyWhenActivated()
    {
        const string json = """
            { "name": "Popup", "active": false, "components": [ { "type": "Recorder", "Tag": "popup" } ],
              "children": [ { "name": "Off", "active": false, "components": [ { "type": "Recorder", "Tag": "off" } ] },
                            { "name": "Disabled", "components": [ { "type": "Recorder", "Tag": "disabled", "enabled": false } ] } ] }
            """;
        var go = Build(json);
        World.Current.Step(0.02f);
        Assert.False(go.activeSelf);
        // Even a full step must not wake anything below an inactive root.
        Assert.Empty(Recorder.Log);

        go.SetActive(true);
        World.Current.Step(0.02f);
        // Off is missing because it is inactive itself, even under an active parent. Disabled gets
        // Awake, which needs only an active object, but neither OnEnable nor Start, which need an
        // enabled component.
        Assert.Equal(new[] { "popup.Awake", "popup.OnEnable", "disabled.Awake", "popup.Start" }, Recorder.Log.FindAll(l => !l.EndsWith("Update")));
    }

    /// <summary>
    /// The first column is the description, the second a part of the expected message. Errors found
    /// while building carry the object's path, such as P/R for a bad child R of P, then the
    /// component and field, such as Badge.ids[1]. The number 1e12 is whole but exceeds the Int32
    /// maximum of 2147483647, so it gets the range message. Duplicate keys and unpaired surrogates
    /// are already refused while parsing, hence "test:".
    /// </summary>
    [Theory]
    [InlineData("""{"name":"P","components":[{"type":"Nope"}]}""", "template 'panel': P: unknown component type \"Nope\"; only registered component types can be created")]
    [InlineData("""{"name":"P","components":[{"type":"Unregistered"}]}""", "unknown component type \"Unregistered\"")]
    [InlineData("""{"name":"P","components":[{"type":"System.IO.FileInfo"}]}""", "unknown component type \"System.IO.FileInfo\"")]
    [InlineData("""{"name":"P","children":[{"name":"Q","components":[{"type":"Badge"}]},{"name":"R","components":[{"type":"Evil"}]}]}""", "template 'panel': P/R: unknown component type \"Evil\"")]
    [InlineData("""{"name":"P","components":[{"type":"Widget"}]}""", "P: component type \"Widget\" is ambiguous")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","goals":1}]}""", "template 'panel': P: Badge: Badge has no stored field \"goals\"")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","NotStored":1}]}""", "Badge has no stored field \"NotStored\"")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","number":"seven"}]}""", "P: Badge.number: must be a number (Int32)")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","number":1.5}]}""", "Badge.number: must be a whole number")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","number":1e12}]}""", "Badge.number: 1000000000000 is out of range for Int32")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","tier":"Platinum"}]}""", "Badge.tier: must be one of Bronze, Silver, Gold")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","offset":{"x":1,"w":2}}]}""", "Badge.offset: Vector3 has no stored field \"w\"")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","offset":null}]}""", "Badge.offset: null is no value for Vector3")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","ids":[1,"x"]}]}""", "Badge.ids[1]: must be a number")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","label":"Nobody"}]}""", "Badge.label: no object at \"Nobody\" in the template")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","text":""}]}""", "Badge.text: no Text on the object at \"\"")]
    [InlineData("""{"name":"P","components":[{"type":"Transform","parent":"x"}]}""", "Transform has no stored field \"parent\"")]
    [InlineData("""{"name":"P","name":"Q"}""", "test: not valid JSON: Duplicate property 'name'")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","number":1,"number":2}]}""", "Duplicate property 'number'")]
    [InlineData("""{"name":"P","components":[{"type":"Badge","text":"\ud800"}]}""", "test: a key or text that is no text")]
    [InlineData("""{"name":"P\udc00"}""", "test: a key or text that is no text")]
    [InlineData("""{"name":"P","\ud800":1}""", "test: a key or text that is no text")]
    public void BadDescriptions_AreRefusedWithTheirPlace_AndLeaveNothingBehind(string json, string message)
    {
        int before = RootCount();
        var e = Assert.Throws<InvalidDataException>(() => Build(json));
        Assert.Contains(message, e.Message);
        Assert.Equal(before, RootCount());
        // In the P/R case a valid Badge on Q comes before the bad component on R; the empty log
        // shows that it never woke.
        Assert.Empty(Badge.Log);
    }

    [Fact]
    public void FullTypeName_PicksOneOfTwoSameNamedComponents()
    {
        // Joined from typeof because the full name of a nested type contains its outer types,
        // separated by plus signs.
        var go = Build("{\"name\":\"P\",\"components\":[{\"type\":\"" + typeof(B.Widget).FullName + "\"}]}");
        Assert.NotNull(go.GetComponent<B.Widget>());
        Assert.Null(go.GetComponent<A.Widget>());
    }

    [Fact]
    public void MissingAsset_LeavesTheFieldEmpty_AndSaysWhich()
    {
        var go = Build("""{"name":"P","components":[{"type":"Badge","icon":"Icons/none"}]}""");
        Assert.Null(go.GetComponent<Badge>()!.icon);
        // A missing asset is reported as an error in the log and does not stop the build, unlike
        // an unknown type or field.
        Assert.Equal(new[] { "template 'panel': P: Badge.icon: no Sprite \"Icons/none\"; the field stays empty" }, _errors);
    }

    [Fact]
    public void Description_RoundTrips_AndTheCopiesOfBothTextsAgree()
    {
        var first = TemplateNode.Parse(Panel, "test");
        string text = first.ToJson().ToJsonString();
        // Parses the written text again; writing it once more must give the same text, so nothing
        // is lost or reordered on the way.
        var second = TemplateNode.Parse(text, "again");
        Assert.Equal(text, second.ToJson().ToJsonString());
        Assert.True(JsonNode.DeepEquals(JsonNode.Parse(text), second.ToJson()));
        // The path is Panel, Body, Label; an inactive flag must survive being written out.
        Assert.False(second.Children[0].Children[0].Active);
        Assert.Equal("Badge", second.Components[2].Type);
        // The type is held in its own member, so leaving it among the properties would make it
        // look like a field to set.
        Assert.False(second.Components[2].Properties.ContainsKey("type"));

        // Equal texts could still hide a value that reads differently, so copies of both
        // descriptions are compared field by field.
        Badge a = TemplateBuilder.Instantiate(first, "panel", null, Assets).GetComponent<Badge>()!;
        Badge b = TemplateBuilder.Instantiate(second, "panel", null, Assets).GetComponent<Badge>()!;
        Assert.Equal((a.number, a.title, a.tier, a.offset, a.stats.goals, a.label!.name), (b.number, b.title, b.tier, b.offset, b.stats.goals, b.label!.name));
    }
}
