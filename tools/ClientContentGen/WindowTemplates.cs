/*
 * Builds UI node trees as System.Text.Json objects and hands each out as a name with its JSON
 * text. All is the entry: it calls ExitPop or Loading for a tree, then ClientContent.Pretty for
 * the text. Those two compose nodes through Node and NodeWith, while small helpers make the
 * component objects. Helpers return a new object on each call, because a JsonNode can have only
 * one parent and adding it to a second throws.
 */
using System.Text.Json.Nodes;

namespace ClientContentGen;

/// <summary>The window templates the framework itself opens: the exit pop-up and the loading windows of the scene transitions.</summary>
/// <remarks>Laid out on the portrait UI's 1080-unit width; colours follow the update screen's pitch green, night panel and gold.</remarks>
public static class WindowTemplates
{
    /// <summary>
    /// Colours are red, green, blue and alpha from 0 to 1. The arrays can be shared between nodes,
    /// since Color copies their numbers into a new object.
    /// </summary>
    private static readonly double[] Dim = { 0, 0, 0, 0.62 };
    private static readonly double[] Panel = { 0.06, 0.09, 0.13, 0.97 };
    private static readonly double[] PanelEdge = { 0.19, 0.64, 0.05, 1 };
    private static readonly double[] Gold = { 0.96, 0.78, 0.25, 1 };
    private static readonly double[] White = { 1, 1, 1, 1 };
    private static readonly double[] Accent = { 0.19, 0.64, 0.05, 1 };
    private static readonly double[] Grey = { 0.27, 0.31, 0.37, 1 };
    private static readonly double[] Pitch = { 0.09, 0.36, 0.2, 1 };
    private static readonly double[] Track = { 0, 0, 0, 0.55 };

    /// <summary>
    /// Trees are built lazily, one per step of the enumeration, and again if it is enumerated
    /// again. The last segment of each name equals the root node's name, so the two must be changed
    /// together.
    /// </summary>
    public static IEnumerable<(string Name, string Json)> All()
    {
        yield return ("Common/NormalPop/ExitPop", ClientContent.Pretty(ExitPop()));
        yield return ("Loading/FadeLoading", ClientContent.Pretty(Loading("FadeLoading", "SceneFadeTransition", new JsonObject { ["FadeInDuration"] = 0.5, ["FadeOutDuration"] = 0.5 }, "Background/ProgressBar")));
        yield return ("Loading/BarLoading", ClientContent.Pretty(Loading("BarLoading", "SceneTransitionLoading", new JsonObject(), "ProgressBar")));
        yield return ("Loading/ImmediateLoading", ClientContent.Pretty(Loading("ImmediateLoading", "SceneTransitionImmediate", new JsonObject(), null)));
        // The field's value is a node path, so it has to match the name of the child that Loading
        // adds under the root.
        yield return ("Loading/NoFadeLoading", ClientContent.Pretty(Loading("NoFadeLoading", "SceneTransitionNoFade", new JsonObject { ["m_kProgressBar"] = "ProgressBar" }, "ProgressBar")));
    }

    // The confirmation pop-up: a dimmed screen, a panel with a title, the text, a close button and two buttons.
    private static JsonObject ExitPop()
    {
        var text = Node("Text", Stretch(), Label("", 50, White));
        // Every wrapper below this node is stretched, so the text area takes its 780 by 260 size
        // from here alone.
        var content = Node("content", Rect(0.5, 0.5, 0, 40, 780, 260),
            null, Node("normal", Stretch(), null, Node("Scroll View", Stretch(), null, Node("Viewport", Stretch(), null, Node("Content", Stretch(), null, text)))));
        // The radius of 46 is half the 92 side, which makes the button a circle. The negative
        // offsets move it inwards from the panel's top right corner.
        var close = NodeWith("closeBtn", Rect(1, 1, -70, -70, 92, 92), new[] { Image(new double[] { 1, 1, 1, 0.14 }, 46), Button() },
            Node("Text", Stretch(), Label("×", 64, White)));
        // Taking positions as centres, the buttons span 10 to 350 and 430 to 770 of the 780 width,
        // leaving a gap of 80.
        var buttons = Node("btnGroup", Rect(0.5, 0, 0, 120, 780, 130), null,
            NodeWith("cancleBtn", Rect(0, 0.5, 180, 0, 340, 124), new[] { Image(Grey, 26), Button() }, Node("Text", Stretch(), Label("取消", 48, White))),
            NodeWith("firmBtn", Rect(1, 0.5, -180, 0, 340, 124), new[] { Image(Accent, 26), Button() }, Node("Text", Stretch(), Label("确定", 48, White))));
        var title = Node("title", Rect(0.5, 1, 0, -86, 800, 96), Label("提示", 56, Gold, bold: true));
        var edge = Node("edge", Rect(0.5, 1, 0, -4, 800, 8), Image(PanelEdge, 4));
        var panel = NodeWith("normalpop", Rect(0.5, 0.5, 0, 0, 880, 660), new[] { Image(Panel, 34) }, edge, title, close, content, buttons);
        return NodeWith("ExitPop", Stretch(), new[] { Image(Dim, 0) }, panel);
    }

    // A loading window: the pitch filling the screen, a title, the loading variant's bar (with its marker) and the transition itself.
    private static JsonObject Loading(string name, string transition, JsonObject fields, string? barPath)
    {
        var transitionComponent = new JsonObject { ["type"] = transition };
        // The values already belong to the fields object, so they are cloned; attaching one
        // directly would throw. A field named "type" would replace the transition's own.
        foreach (var (k, v) in fields) transitionComponent[k] = v?.DeepClone();
        var title = Node("Title", Rect(0.5, 0.5, 0, 160, 1000, 140), Label("FOOTBALL CLUB", 96, White, bold: true));
        var tips = Node("Tips", Rect(0.5, 0, 0, 380, 1000, 80), Label("正在进入球场…", 44, Gold));
        var children = new List<JsonObject> { title, tips };
        // The transition's name alone decides on the drawn bar here; barPath is not consulted in
        // this case.
        if (transition == "SceneTransitionLoading")
        {
            children.Add(BarTrack());
            children.Add(Bar());
        }
        // The other variants only wait for their bar to exist; they draw no progress, so theirs shows nothing.
        else if (barPath != null) children.Add(Node("ProgressBar", Rect(0.5, 0, 0, 290, 884, 44), null));
        // Only this exact path nests the children under a Background node. Any other non-null path
        // still yields a node named ProgressBar directly under the root.
        if (barPath == "Background/ProgressBar")
        {
            var background = NodeWith("Background", Stretch(), new[] { Image(Pitch, 0) }, children.ToArray());
            return NodeWith(name, Stretch(), new[] { Image(new double[] { 0, 0, 0, 1 }, 0), transitionComponent }, background);
        }
        return NodeWith(name, Stretch(), new[] { Image(Pitch, 0), transitionComponent }, children.ToArray());
    }

    // The bar's dark track, drawn beneath the bar.
    private static JsonObject BarTrack() => Node("BarTrack", Rect(0.5, 0, 0, 290, 884, 44), Image(Track, 22));

    // The bar: its own image is the part filled so far (the transition fills it), with a gold marker riding on it.
    private static JsonObject Bar()
    {
        // The marker is anchored to the middle of the bar's left edge, matching a fill that starts
        // at 0. At 56 high it stands 6 units beyond the 44 high bar on both sides.
        var marker = Node("Loading_Anim", new JsonObject
        {
            ["type"] = "RectTransform",
            ["anchorMin"] = Vec(0, 0.5), ["anchorMax"] = Vec(0, 0.5), ["anchoredPosition"] = Vec(0, 0), ["sizeDelta"] = Vec(56, 56),
        }, Image(Gold, 28));
        // Radius 22 is half the bar's height, giving round ends; BarTrack uses the same radius and
        // rectangle, so change them together.
        var fill = new JsonObject { ["type"] = "Image", ["color"] = Color(Accent), ["cornerRadius"] = 22, ["fillAmount"] = 0.0 };
        return NodeWith("ProgressBar", Rect(0.5, 0, 0, 290, 884, 44), new[] { fill }, marker);
    }

    private static JsonObject Node(string name, JsonObject rect, JsonObject? component, params JsonObject[] children) =>
        NodeWith(name, rect, component == null ? Array.Empty<JsonObject>() : new[] { component }, children);

    /// <summary>
    /// The rectangle comes first in the components, then the others in the order given. The
    /// "children" key is left out when there are none. Every object passed in must not yet have a
    /// parent.
    /// </summary>
    private static JsonObject NodeWith(string name, JsonObject rect, JsonObject[] components, params JsonObject[] children)
    {
        var comps = new JsonArray(rect);
        foreach (var c in components) comps.Add(c);
        var node = new JsonObject { ["name"] = name, ["components"] = comps };
        if (children.Length > 0) node["children"] = new JsonArray(children.Select(c => (JsonNode)c).ToArray());
        return node;
    }

    /// <summary>
    /// The anchors span the whole parent and the size delta is zero, so the node is exactly as
    /// large as its parent.
    /// </summary>
    private static JsonObject Stretch() => new()
    {
        ["type"] = "RectTransform",
        ["anchorMin"] = Vec(0, 0), ["anchorMax"] = Vec(1, 1), ["anchoredPosition"] = Vec(0, 0), ["sizeDelta"] = Vec(0, 0),
    };

    /// <summary>
    /// Both anchors are the same point, so the size delta is the node's actual size and x and y are
    /// offsets from that point. For example, (0.5, 1, 0, -86, 800, 96) is an 800 by 96 box placed
    /// 86 below the middle of the parent's top edge.
    /// </summary>
    private static JsonObject Rect(double ax, double ay, double x, double y, double w, double h) => new()
    {
        ["type"] = "RectTransform",
        ["anchorMin"] = Vec(ax, ay), ["anchorMax"] = Vec(ax, ay), ["anchoredPosition"] = Vec(x, y), ["sizeDelta"] = Vec(w, h),
    };

    private static JsonObject Image(double[] color, double radius) => new() { ["type"] = "Image", ["color"] = Color(color), ["cornerRadius"] = radius };

    private static JsonObject Button() => new() { ["type"] = "Button" };

    private static JsonObject Label(string text, int size, double[] color, bool bold = false)
    {
        var o = new JsonObject { ["type"] = "Text", ["text"] = text, ["fontSize"] = size, ["alignment"] = "MiddleCenter", ["color"] = Color(color) };
        // The key is written only for bold text, so plain labels carry no "bold" entry at all.
        if (bold) o["bold"] = true;
        return o;
    }

    private static JsonObject Vec(double x, double y) => new() { ["x"] = x, ["y"] = y };

    /// <summary>
    /// The array needs at least four numbers; a shorter one throws on the index.
    /// </summary>
    private static JsonObject Color(double[] c) => new() { ["r"] = c[0], ["g"] = c[1], ["b"] = c[2], ["a"] = c[3] };
}
