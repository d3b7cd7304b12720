using System.Globalization;
using Platform;
using Platform.UI;

/// <summary>The static facade of UI and scene operations that the scripts call to build and drive every screen.</summary>
/// <remarks>
/// It finds nothing by itself and acts only on the objects a script hands it: the target object comes first; an
/// operation that tests it does nothing (or answers its default) without it, the others fail with a script error.
/// It looks for the one component it needs and does nothing without it, except where it adds one. Script
/// functions are held per registration and called back by the rules of <see cref="ScriptCall"/>.
/// Its parts, one file each in scene/UIHelper/:
/// UIHelper.cs: the static data, the hex colour text and the conventions;
/// UIHelper.Controls.cs: buttons, toggles, input fields, dropdowns, transforms, pointer and drag events;
/// UIHelper.Texts.cs: label texts, language tables, images, colours, grey-out, shapes and layers;
/// UIHelper.Values.cs: progress fills, sliders, scroll bars, scroll views, delayed calls, scrolling widgets, drawn lines;
/// UIHelper.Lists.cs: the list, page and gallery view bindings;
/// UIHelper.Carousels.cs: the carousel, wheel, ring and drag bindings;
/// UIHelper.Animation.cs: animation events, effects, pulses, pop-ins and the experience bar;
/// UIHelper.Moves.cs: tweened moves, fills, rolling numbers, placements and curve points;
/// UIHelper.RollNotice.cs: the roll notice banner;
/// UIHelper.Layout.cs: text, layout, size and sorting operations;
/// UIHelper.Widgets.cs: the slot reel, head icons and the scratch mask;
/// UIHelper.Layers.cs: the canvas layers, the top window, hiding and restoring the window layer, canvas orders;
/// UIHelper.Screen.cs: screen metrics, the safe area, the notch edge and UI following a 3D object;
/// UIHelper.Resources.cs: the delayed release, card materials, gradient and shadow colours, link texts, small switches.
/// Its parts beside the scene components they drive, in their folders:
/// UIHelper.MatchView.cs (scene/bridge/): the replayed match on the 2D pitch panel, the headless replay, the 3D match node;
/// UIHelper.Sdk.cs (scene/bridge/): the phone-side SDKs the scripts start, the icon badge, the messaging-app query;
/// UIHelper.Dressing.cs (scene/bridge/): textures, meshes, colours and blend shapes on the renderers of 3D models;
/// UIHelper.Hub.cs (scene/hub/): the hub's avatars, joystick, pools and map markers;
/// UIHelper.HubCamera.cs (scene/hub/): the hub's taps and touch camera, and the camera rigs;
/// UIHelper.Ground.cs (scene/hub/): the day and night grounds and the world nodes;
/// UIHelper.KickBall.cs (scene/hub/): the kick-ball game;
/// UIHelper.Sequences.cs (scene/sequences/): timeline stepping, animator sequences and plain linear motions;
/// UIHelper.ScreenShot.cs (scene/screenshots/): screenshots of a screen's element, kept as files and in the gallery, and shared;
/// UIHelper.Recruit.cs (scene/recruit/): the recruit stages, shown, hidden and recoloured.
/// </remarks>
public static partial class UIHelper
{
    /// <summary>Curves by name, filled by the screens' curve components; the curve-eased moves look them up.</summary>
    public static Dictionary<string, AnimationCurve> AnimationCurveDict = new(StringComparer.Ordinal);

    /// <summary>For the views of the attach layer: each object's identity hash and whether it was active.</summary>
    public static Dictionary<int, bool> UIAttachViewActive = new();

    /// <summary>Scratch colour written and returned by <see cref="GetColorByStr"/>.</summary>
    public static Color color;

    /// <summary>Put in place of every ordinary space in label texts and typed input.</summary>
    public static string no_breaking_space = "\u00A0";

    /// <summary>Scratch size of the native-ratio sizing.</summary>
    public static Vector2 v2ComTmp;

    static UIHelper()
    {
        // Screens built from templates may carry the UI toolkit's and the scene helpers' components.
        ComponentRegistry.RegisterAssembly(typeof(TweenHelper).Assembly);
        ComponentRegistry.RegisterAssembly(typeof(UIHelper).Assembly);
    }

    /// <summary>Reads eight hexadecimal digits as red, green, blue and alpha (each pair over 255) into <see cref="color"/> and returns it.</summary>
    /// <remarks>Characters after the eighth are ignored; a shorter text, or a pair that is no hexadecimal byte, fails.</remarks>
    public static Color GetColorByStr(string hex)
    {
        var c = ParseHex(hex);
        color.r = c.r;
        color.g = c.g;
        color.b = c.b;
        color.a = c.a;
        return color;
    }

    /// <summary>The colour of an eight-digit hex text, without touching the scratch colour.</summary>
    internal static Color ParseHex(string hex)
    {
        ArgumentNullException.ThrowIfNull(hex);
        if (hex.Length < 8) throw new ArgumentException($"the colour text \"{hex}\" needs eight hexadecimal digits (RRGGBBAA)", nameof(hex));
        return new Color(Byte(hex, 0) / 255f, Byte(hex, 2) / 255f, Byte(hex, 4) / 255f, Byte(hex, 6) / 255f);
    }

    private static byte Byte(string hex, int at) =>
        byte.TryParse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out byte b)
            ? b
            : throw new ArgumentException($"the colour text \"{hex}\" has no hexadecimal byte at {at}", nameof(hex));

    /// <summary>No object: null or destroyed.</summary>
    private static bool No(EngineObject? o) => o == null;

    /// <summary>The object an operation cannot do without: a script error when it is absent.</summary>
    private static GameObject Need(GameObject? o, string what = "kObj") =>
        o == null ? throw new ArgumentNullException(what, "no object given") : o;

    private static T NeedComponent<T>(GameObject o) where T : class =>
        o.GetComponent<T>() ?? throw new InvalidOperationException($"'{o.name}' has no {typeof(T).Name}");

    private static RectTransform? Rect(GameObject? o) => No(o) ? null : o!.transform as RectTransform;

    private static RectTransform NeedRect(GameObject? o, string what = "kObj") =>
        Need(o, what).transform as RectTransform ?? throw new InvalidOperationException($"'{o!.name}' has no UI rectangle");

    // ---- components of other parts of the client, found by their type name ----

    private static readonly Dictionary<string, Type?> s_types = new(StringComparer.Ordinal);

    /// <summary>A component type of the client by its simple name (a part of the 3D presentation the facade switches: the touch-point effect).</summary>
    internal static Type? ClientType(string name)
    {
        lock (s_types)
        {
            if (s_types.TryGetValue(name, out var t)) return t;
            t = ComponentRegistry.Find(name);
            if (t == null)
                foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
                {
                    if (asm.IsDynamic) continue;
                    t = asm.GetType(name, false);
                    if (t != null && typeof(Component).IsAssignableFrom(t)) break;
                    t = null;
                }
            s_types[name] = t;
            return t;
        }
    }
}
