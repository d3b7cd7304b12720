/*
 * Builds the whole update screen in code as a tree of objects, with no prefab behind it. Build
 * makes the root, adds a HotupdateUI component to it and stores the parts that component needs in
 * its fields as they are made; the two-button dialogs are handed over as whole objects whose
 * children are reached by name. The small helpers at the end create nodes, images, texts and
 * buttons, and the larger methods only combine them with positions and colours. Creation order
 * matters throughout, because a later sibling is drawn over an earlier one.
 */
using Platform;
using Platform.UI;

/// <summary>Builds the look of the update screen under the UI root: pitch background, title, status line, bar and dialogs.</summary>
public static class UpdateScreenBuilder
{
    /// <summary>
    /// Opaque, because the inner disc of the centre circle is painted with it to cover the line
    /// beneath.
    /// </summary>
    private static readonly Color s_pitch = new(0.09f, 0.36f, 0.2f, 1f);
    private static readonly Color s_pitchStripe = new(0.11f, 0.41f, 0.23f, 1f);
    private static readonly Color s_line = new(1f, 1f, 1f, 0.55f);
    // A dialog's panel is opaque: the start-up picture's lines showed through its message.
    private static readonly Color s_panel = new(0.06f, 0.09f, 0.13f, 1f);
    private static readonly Color s_accent = new(0.19f, 0.64f, 0.05f, 1f);
    private static readonly Color s_gold = new(0.96f, 0.78f, 0.25f, 1f);
    private static readonly Color s_dim = new(0f, 0f, 0f, 0.6f);

    public static HotupdateUI Build(RectTransform parent)
    {
        var screen = Node("HotupdateUI", parent);
        screen.Stretch();
        // Built switched off so that the screen wakes with every part in place.
        screen.gameObject.SetActive(false);

        BuildBackground(screen);
        // Offsets from a top anchor are negative to go down. The title's centre is 330 below the
        // top and its half height 75, so it ends at 405, just where the subtitle begins (450 -
        // 45).
        var title = AddText(Node("Title", screen, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1060f, 150f)), "FOOTBALL CLUB", 110, TextAnchor.MiddleCenter, Color.white);
        title.bold = true;
        AddText(Node("SubTitle", screen, new Vector2(0.5f, 1f), new Vector2(0f, -450f), new Vector2(1000f, 90f)), "足球俱乐部 · 经理人", 60, TextAnchor.MiddleCenter, s_gold);

        // The component is added before the parts it refers to exist, and its fields are filled
        // one by one below. That works only while the screen is still inactive.
        var ui = screen.gameObject.AddComponent<HotupdateUI>();

        var bottom = Node("bottom", screen, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1080f, 120f));
        AddImage(bottom, new Color(0f, 0f, 0f, 0.35f));
        ui.m_bottomObj = bottom.gameObject;
        ui.m_ShowText = AddText(Node("ShowText", bottom, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1000f, 100f)), "", 42, TextAnchor.MiddleCenter, Color.white);

        ui.m_TipsL = AddText(Node("TipsL", screen, new Vector2(0f, 0f), new Vector2(520f, 360f), new Vector2(900f, 70f)), "", 40, TextAnchor.MiddleLeft, Color.white);
        ui.m_TipsR = AddText(Node("TipsR", screen, new Vector2(1f, 0f), new Vector2(-520f, 360f), new Vector2(900f, 70f)), "", 40, TextAnchor.MiddleRight, Color.white);

        // The bar sits 40 left of centre to leave room for its number: it is 900 wide, so its
        // right edge is 450 from its own centre, and the label, 120 wide and centred at 510,
        // starts exactly there.
        var bar = Node("ProgressBar", screen, new Vector2(0.5f, 0f), new Vector2(-40f, 290f), new Vector2(900f, 44f));
        AddImage(bar, new Color(0f, 0f, 0f, 0.55f), 22f);
        var fill = Node("Fill", bar);
        AddImage(fill, s_accent, 22f);
        var slider = bar.gameObject.AddComponent<Slider>();
        // The bar only displays progress; the player cannot drag it.
        slider.interactable = false;
        slider.fillRect = fill;
        slider.value = 0f;
        ui.m_ProgressBar = slider;
        // The number beside the bar belongs to it: it shows and hides with the bar, never alone.
        ui.m_ProgressBarLbl = AddText(Node("ProgressLbl", bar, new Vector2(0.5f, 0.5f), new Vector2(510f, 0f), new Vector2(120f, 60f)), "0", 40, TextAnchor.MiddleLeft, Color.white);

        // The dialogs come after the texts and the bar so that their backdrops dim everything
        // already built; ServerDown, made last, lies over the other dialogs.
        BuildDialog(screen, ui);
        ui.m_Dialog2 = BuildTwoButtonDialog(screen, "Dialog2").gameObject;
        ui.m_Dialog3 = BuildTwoButtonDialog(screen, "Dialog3").gameObject;
        BuildServerDown(screen, ui);

        // Must stay after the last field assignment, since activation is what wakes HotupdateUI.
        screen.gameObject.SetActive(true);
        return ui;
    }

    private static void BuildBackground(RectTransform screen)
    {
        var bg = Node("Background", screen);
        bg.Stretch();
        AddImage(bg, s_pitch);
        // Mown stripes and the halfway line and centre circle of a pitch.
        for (int i = 0; i < 12; i += 2)
        {
            var s = Node("Stripe" + i, bg);
            // Each stripe covers one twelfth of the height and skips the next, leaving the base
            // colour between: i = 0 spans 0 to 1/12, i = 2 spans 2/12 to 3/12, up to i = 10. The
            // float divisor matters, as integer division would give 0 every time.
            s.anchorMin = new Vector2(0f, i / 12f);
            s.anchorMax = new Vector2(1f, (i + 1) / 12f);
            // With no extra size the stripe is exactly the area between its anchors, at any screen
            // size.
            s.sizeDelta = Vector2.zero;
            AddImage(s, s_pitchStripe);
        }
        var half = Node("HalfwayLine", bg, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(1080f, 8f));
        AddImage(half, s_line);
        var circle = Node("CentreCircle", bg, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(360f, 360f));
        AddImage(circle, s_line, 180f);
        // A 344 disc over the 360 one leaves a ring (360 - 344) / 2 = 8 wide, the same thickness
        // as the halfway line.
        var inner = Node("CentreCircleInner", circle, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(344f, 344f));
        AddImage(inner, s_pitch, 172f);
        var spot = Node("CentreSpot", bg, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(24f, 24f));
        AddImage(spot, s_line, 12f);
    }

    private static void BuildDialog(RectTransform screen, HotupdateUI ui)
    {
        var dialog = Backdrop("Dialog", screen);
        var box = Box(dialog, new Vector2(900f, 640f));
        ui.m_Title = AddText(Node("Title", box, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(820f, 80f)), "", 50, TextAnchor.MiddleCenter, s_gold);
        ui.m_Desc = AddText(Node("Desc", box, new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(800f, 300f)), "", 40, TextAnchor.MiddleCenter, Color.white);
        var btn = ButtonNode("Button", box, new Vector2(0.5f, 0f), new Vector2(0f, 100f), s_accent);
        ui.m_Button = btn.GetComponent<Button>();
        // ButtonNode names its label child "Text"; renaming it there breaks this lookup.
        ui.m_BtnText = btn.Find("Text")!.GetComponent<Text>();
        ui.m_Dialog = dialog.gameObject;
    }

    private static RectTransform BuildTwoButtonDialog(RectTransform screen, string name)
    {
        var dialog = Backdrop(name, screen);
        var box = Box(dialog, new Vector2(900f, 600f));
        // The dialog's parts are found by path from the dialog itself.
        AddText(Node("Text", dialog, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(800f, 260f)), "", 44, TextAnchor.MiddleCenter, Color.white);
        // The buttons are reached as "bottom/cancleBtn" and "bottom/firmBtn", so these names,
        // spelling included, must match the code that looks them up. At 340 wide and 200 either
        // side of centre, they leave a gap of 60.
        var bottom = Node("bottom", dialog, new Vector2(0.5f, 0.5f), new Vector2(0f, -180f), new Vector2(800f, 140f));
        ButtonNode("cancleBtn", bottom, new Vector2(0.5f, 0.5f), new Vector2(-200f, 0f), new Color(0.35f, 0.38f, 0.42f, 1f));
        ButtonNode("firmBtn", bottom, new Vector2(0.5f, 0.5f), new Vector2(200f, 0f), s_accent);
        var close = Node("closeBtn", dialog, new Vector2(0.5f, 0.5f), new Vector2(400f, 250f), new Vector2(80f, 80f));
        AddImage(close, new Color(0.7f, 0.2f, 0.2f, 1f), 40f);
        close.gameObject.AddComponent<Button>();
        AddText(Node("X", close), "×", 50, TextAnchor.MiddleCenter, Color.white);
        _ = box;
        // Starts hidden; whoever uses the dialog has to activate it.
        dialog.gameObject.SetActive(false);
        return dialog;
    }

    private static void BuildServerDown(RectTransform screen, HotupdateUI ui)
    {
        var panel = Backdrop("ServerDown", screen);
        Box(panel, new Vector2(940f, 900f));
        // Parented to the panel rather than the box; both are centred on the same point, so the
        // text still lies within the box.
        ui.m_ServerDownTip = AddText(Node("Tip", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(840f, 640f)), "", 40, TextAnchor.UpperLeft, Color.white);
        var btn = ButtonNode("Button", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -330f), s_accent);
        btn.Find("Text")!.GetComponent<Text>()!.text = "确 定";
        ui.m_ServerDownBtn = btn.GetComponent<Button>();
        ui.m_ServerDown = panel.gameObject;
    }

    private static RectTransform Backdrop(string name, RectTransform parent)
    {
        var d = Node(name, parent);
        d.Stretch();
        AddImage(d, s_dim);
        return d;
    }

    private static RectTransform Box(RectTransform parent, Vector2 size)
    {
        var box = Node("Box", parent, new Vector2(0.5f, 0.5f), Vector2.zero, size);
        AddImage(box, s_panel, 36f);
        return box;
    }

    private static RectTransform ButtonNode(string name, RectTransform parent, Vector2 anchor, Vector2 pos, Color color)
    {
        var b = Node(name, parent, anchor, pos, new Vector2(340f, 110f));
        AddImage(b, color, 55f);
        // The image has to be added first, since it is fetched here as the graphic the button
        // tints.
        b.gameObject.AddComponent<Button>().targetGraphic = b.gameObject.GetComponent<Image>();
        AddText(Node("Text", b), "", 44, TextAnchor.MiddleCenter, Color.white);
        return b;
    }

    /// <summary>
    /// Makes a child that fills its parent; used for backdrops, labels and the bar's fill.
    /// </summary>
    private static RectTransform Node(string name, RectTransform parent)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.Stretch();
        return rt;
    }

    /// <summary>
    /// Makes a child of fixed size. Both anchors share one point of the parent, so size is the real
    /// width and height, and pos is the offset from that point.
    /// </summary>
    private static RectTransform Node(string name, RectTransform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>
    /// A radius of half the height gives round ends, as on the 110 high buttons with 55; 0 keeps
    /// square corners.
    /// </summary>
    private static Image AddImage(RectTransform rt, Color color, float radius = 0f)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        img.cornerRadius = radius;
        return img;
    }

    private static Text AddText(RectTransform rt, string text, int size, TextAnchor anchor, Color color)
    {
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = anchor;
        t.color = color;
        return t;
    }
}
