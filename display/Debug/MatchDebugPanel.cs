/*
 * Builds the panel's widget tree in code and hands the widgets to a MatchDebugView, which binds
 * the handlers and fills in the texts later. Build places things at fixed sheet positions through
 * the small factories below it, and these put their captions in with Inner. The order of steps
 * carries meaning: the canvas is switched off before the view joins it, the player's widgets are
 * added to the sheet in one unbroken run, and the arrangement gets its references before the panel
 * is first shown. The class keeps nothing but constants, so a second call would make a second
 * panel. MatchDebugKey makes the call and afterwards shows the returned view's object.
 */
using Platform;
using Platform.UI;

namespace Vantor.Display;

/// <summary>Builds the match debug panel on a canvas of its own over the match, laid out for a 1280 by 720 screen: the
/// match's input (find, title, description, seed, tactics factor) and its actions on the left, the side shown (home or
/// away, nickname, power, factor, formation, tactics, team skills) in the middle, the player shown (his abilities and
/// skills) on the right; <see cref="MatchDebugArrangement"/> moves the player's column under the others on an upright screen.
/// Each widget is named after its field; the panel starts hidden.</summary>
public static class MatchDebugPanel
{
    public const int SortingOrder = 200;

    /// <summary>
    /// Partly see-through, so the paused match stays visible around the sheet.
    /// </summary>
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.55f);
    private static readonly Color Sheet = new(0.07f, 0.1f, 0.18f, 0.97f);
    private static readonly Color Field = new(0.16f, 0.2f, 0.3f, 1f);
    private static readonly Color Ink = new(0.93f, 0.95f, 1f, 1f);
    private static readonly Color Dim = new(0.66f, 0.72f, 0.84f, 1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.25f, 1f);
    private static readonly Color Action = new(0.2f, 0.42f, 0.78f, 1f);
    /// <summary>
    /// Marks the buttons that leave the panel or force a result: Close, Win, Loss and Draw.
    /// </summary>
    private static readonly Color Danger = new(0.62f, 0.2f, 0.2f, 1f);

    /// <summary>The panel, hidden; <see cref="MatchDebugView"/> on its root.</summary>
    public static MatchDebugView Build()
    {
        var canvas = OverlayLayout.Canvas("MatchDebugPanel", SortingOrder);
        // Hidden from the start: the panel pauses the match whenever it shows.
        canvas.SetActive(false);
        // Added before the sheet so that it lies behind it; the stretch keeps the whole canvas
        // covered when the upright layout changes the canvas's reference size.
        var shadeRect = OverlayLayout.Place(canvas.transform, "Shade", 0, 0, 1280, 720);
        shadeRect.Stretch();
        var shade = shadeRect.gameObject.AddComponent<Image>();
        shade.color = Backdrop;
        // MatchDebugArrangement repeats the wide layout's numbers for the sheet, the Close button
        // and the hint when it turns back from upright, so a change to them here must be made
        // there too.
        var sheet = OverlayLayout.Box(canvas.transform, "Sheet", 40, 30, 1200, 660, Sheet, 12).transform;
        // Sits on the canvas root because the view closes the panel by deactivating its own
        // object.
        var view = canvas.AddComponent<MatchDebugView>();
        OverlayLayout.Label(sheet, "Title", 24, 12, 600, 40, "Match debug  比赛调试", Gold, 24, TextAnchor.MiddleLeft);
        view.buttonClose = Button(sheet, "buttonClose", 1076, 14, 104, 36, "Close", Danger);

        // The match.
        Heading(sheet, "MatchHeading", 24, 64, "Match");
        view.inputFind = Input(sheet, "inputFind", 24, 96, 250, "match id");
        view.buttonFind = Button(sheet, "buttonFind", 282, 96, 90, 36, "Find", Action);
        view.inputTitle = Row(sheet, "inputTitle", 24, 144, "Title");
        view.inputDesc = Row(sheet, "inputDesc", 24, 192, "Description");
        view.inputSeed = Row(sheet, "inputSeed", 24, 240, "Seed");
        view.inputTacticsFactor = Row(sheet, "inputTacticsFactor", 24, 288, "Tactics factor");
        view.buttonCreate = Button(sheet, "buttonCreate", 24, 352, 170, 40, "New input", Action);
        // Uploading is compiled into debug builds only; elsewhere this button does nothing.
        view.buttonUpload = Button(sheet, "buttonUpload", 202, 352, 170, 40, "Upload", Action);
        view.buttonRestart = Button(sheet, "buttonRestart", 24, 402, 170, 40, "Restart", Action);
        view.buttonUploadAndRestart = Button(sheet, "buttonUploadAndRestart", 202, 402, 170, 40, "Upload + restart", Action);
        // Without a debug build no result is forced: these three then just resume the match and
        // close the panel.
        view.buttonWin = Button(sheet, "buttonWin", 24, 466, 110, 40, "Win", Danger);
        view.buttonFail = Button(sheet, "buttonFail", 143, 466, 110, 40, "Loss", Danger);
        view.buttonDraw = Button(sheet, "buttonDraw", 262, 466, 110, 40, "Draw", Danger);

        // The side shown.
        Heading(sheet, "TeamHeading", 410, 64, "Side");
        var sides = sheet.gameObject.AddComponent<ToggleGroup>();
        // Home starts on to agree with the view's isHome, which starts true.
        view.toggleHome = Toggle(sheet, "toggleHome", 410, 96, "Home", sides, true);
        view.toggleAway = Toggle(sheet, "toggleAway", 540, 96, "Away", sides, false);
        view.inputNickname = Row(sheet, "inputNickname", 410, 144, "Nickname");
        view.inputPower = Row(sheet, "inputPower", 410, 192, "Power");
        view.inputFactor = Row(sheet, "inputFactor", 410, 240, "Factor");
        // Row makes text inputs only, so this label and drop-down are set by hand at Row's
        // offsets: 410 + 114 = 524, and 524 + 236 = 760, the column's right edge.
        OverlayLayout.Label(sheet, "dropFormationLabel", 410, 288, 110, 36, "Formation", Dim, 15, TextAnchor.MiddleLeft);
        view.dropFormation = Drop(sheet, "dropFormation", 524, 288, 236);
        view.inputTactics = Row(sheet, "inputTactics", 410, 336, "Tactics");
        view.inputTeamSkills = Row(sheet, "inputTeamSkills", 410, 384, "Team skills");
        view.buttonTeamSkillsAll = Button(sheet, "buttonTeamSkillsAll", 524, 430, 114, 36, "All", Action);
        view.buttonTeamSkillsClean = Button(sheet, "buttonTeamSkillsClean", 646, 430, 114, 36, "None", Action);

        // The player shown: the column that moves under the others on an upright screen.
        int firstOfPlayer = sheet.childCount;
        // From here to the loop that fills PlayerColumn, whatever is added to the sheet moves with
        // the player's column; widgets of the other columns must stay above this point.
        Heading(sheet, "PlayerHeading", 800, 64, "Player");
        view.dropPlayer = Drop(sheet, "dropPlayer", 800, 96, 266);
        view.buttonUp = Button(sheet, "buttonUp", 1074, 96, 50, 36, "▲", Action);
        view.buttonDown = Button(sheet, "buttonDown", 1130, 96, 50, 36, "▼", Action);
        // The order must match the index order of SetAbilityInput, else a label would stand beside
        // the input of another ability.
        string[] abilities = { "Dribble", "Shoot", "Pass", "Steal", "Intercept", "Save", "Anticipation", "Commanding", "Launching", "Composure" };
        for (int i = 0; i < abilities.Length; i++)
        {
            // Two columns of five, by whole-number division: i = 7 gives column 1, row 2, so x =
            // 995 and y = 240.
            float x = 800 + (i / 5) * 195, y = 144 + (i % 5) * 48;
            OverlayLayout.Label(sheet, "input" + abilities[i] + "Label", x, y, 105, 36, abilities[i], Dim, 14, TextAnchor.MiddleLeft);
            view.SetAbilityInput(i, Input(sheet, "input" + abilities[i], x + 106, y, 80, ""));
        }
        OverlayLayout.Label(sheet, "inputSkillsLabel", 800, 392, 110, 36, "Skills", Dim, 15, TextAnchor.MiddleLeft);
        // The hint shows the form SkillsOf reads, such as 20001-3,20002-3.
        view.inputSkills = Input(sheet, "inputSkills", 800, 430, 380, "id-level,id-level");
        view.buttonAll = Button(sheet, "buttonAll", 800, 478, 380, 36, "Give these skills to the whole side", Action);
        // Must be on the canvas object, where Arrange looks for the CanvasScaler.
        var arrangement = canvas.AddComponent<MatchDebugArrangement>();
        // Labels are caught along with their inputs, since both are direct children of the sheet.
        // Upright, the heading at 800, 64 lands at 24, 544, and the last button ends at 478 + 480
        // + 36 = 994, above the hint at 1010.
        for (int i = firstOfPlayer; i < sheet.childCount; i++) arrangement.PlayerColumn.Add((RectTransform)sheet.GetChild(i));

        // Created after the loop so that it stays out of the player's column; the arrangement
        // places it separately.
        var hint = OverlayLayout.Label(sheet, "Hint", 24, 612, 1150, 30,
            "F9 opens and closes this panel. Edits take effect on Restart; the match stands still while the panel is open.", Dim, 14, TextAnchor.MiddleLeft);
        // Arrange uses these three without a null check when the panel opens on an upright screen,
        // so they must be set while it is still hidden.
        arrangement.Sheet = (RectTransform)sheet;
        arrangement.Close = (RectTransform)view.buttonClose.transform;
        arrangement.Hint = (RectTransform)hint.transform;
        return view;
    }

    private static void Heading(Transform parent, string name, float x, float y, string text) =>
        OverlayLayout.Label(parent, name, x, y, 360, 28, text, Gold, 17, TextAnchor.MiddleLeft);

    /// <summary>A labelled text input on one row: the label at the left, the input to its right.</summary>
    private static InputField Row(Transform parent, string name, float x, float y, string label)
    {
        // The input starts 4 units after the 110-wide label, which makes a row 350 wide.
        OverlayLayout.Label(parent, name + "Label", x, y, 110, 36, label, Dim, 15, TextAnchor.MiddleLeft);
        return Input(parent, name, x + 114, y, 236, "");
    }

    /// <summary>
    /// A text box with its own background; an empty hint leaves the field without a placeholder. No
    /// listener is added here, as the view's Bind does that.
    /// </summary>
    private static InputField Input(Transform parent, string name, float x, float y, float w, string hint)
    {
        var rt = OverlayLayout.Place(parent, name, x, y, w, 36);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.color = Field;
        bg.cornerRadius = 5;
        var field = rt.gameObject.AddComponent<InputField>();
        field.targetGraphic = bg;
        var text = Inner(rt, "Text", hint.Length > 0 ? "" : "", Ink);
        field.textComponent = text;
        if (hint.Length > 0)
        {
            // The dim ink at 0.6 opacity keeps the hint from being taken for an entered value.
            var p = Inner(rt, "Placeholder", hint, new Color(Dim.r, Dim.g, Dim.b, 0.6f));
            field.placeholder = p;
        }
        field.caretColor = Ink;
        return field;
    }

    private static Text Inner(RectTransform box, string name, string content, Color color)
    {
        // Created with a RectTransform from the start, so that the cast on the next line holds.
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(box, false);
        rt.Stretch();
        rt.offsetMin = new Vector2(8, 0);
        rt.offsetMax = new Vector2(-8, 0);
        var t = go.AddComponent<Text>();
        t.text = content;
        t.color = color;
        t.fontSize = 15;
        t.alignment = TextAnchor.MiddleLeft;
        // Names and typed text show their markup characters as they are instead of being styled by
        // them.
        t.supportRichText = false;
        // Clicks go to the box behind the text, not to the text itself.
        t.raycastTarget = false;
        return t;
    }

    private static Button Button(Transform parent, string name, float x, float y, float w, float h, string label, Color color)
    {
        var rt = OverlayLayout.Place(parent, name, x, y, w, h);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.color = color;
        bg.cornerRadius = 6;
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = bg;
        var t = Inner(rt, "Text", label, Ink);
        // Inner aligns to the left for inputs, so a button's caption is centred afterwards.
        t.alignment = TextAnchor.MiddleCenter;
        t.bold = true;
        return b;
    }

    private static Toggle Toggle(Transform parent, string name, float x, float y, string label, ToggleGroup group, bool on)
    {
        var rt = OverlayLayout.Place(parent, name, x, y, 120, 36);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.color = Field;
        bg.cornerRadius = 6;
        // Leaves a 4-unit rim of the background (4 + 112 + 4 = 120 wide, 4 + 28 + 4 = 36 high) and
        // comes before the label so that the label is drawn over it.
        var check = OverlayLayout.Box(rt, "Checkmark", 4, 4, 112, 28, new Color(Action.r, Action.g, Action.b, 1f), 5).GetComponent<Image>()!;
        var t = Inner(rt, "Label", label, Ink);
        t.alignment = TextAnchor.MiddleCenter;
        t.bold = true;
        var toggle = rt.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = bg;
        toggle.graphic = check;
        toggle.group = group;
        // Sets the starting side without raising a change event.
        toggle.SetIsOnWithoutNotify(on);
        return toggle;
    }

    /// <summary>
    /// Starts with no entries and an empty caption; the view's Refresh fills both from the players
    /// or formations.
    /// </summary>
    private static Dropdown Drop(Transform parent, string name, float x, float y, float w)
    {
        var rt = OverlayLayout.Place(parent, name, x, y, w, 36);
        var bg = rt.gameObject.AddComponent<Image>();
        bg.color = Field;
        bg.cornerRadius = 5;
        var d = rt.gameObject.AddComponent<Dropdown>();
        d.targetGraphic = bg;
        d.captionText = Inner(rt, "Label", "", Ink);
        d.itemHeight = 32;
        return d;
    }
}
