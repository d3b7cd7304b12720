using Stopwatch = System.Diagnostics.Stopwatch;
using Platform;

/// <summary>The classes, enums and callback types the scripts may use, registered in their fixed order and modules.</summary>
/// <remarks>
/// The list names the client's classes by their type names; a class that is not part of this build
/// (its subsystem not linked in) is skipped and reported in <see cref="Missing"/>, so the scripts see
/// exactly what exists. The application may widen the type search with <see cref="TypeResolver"/>.
/// </remarks>
public static class LuaScriptInterface
{
    /// <summary>One registered name: its module, its script name, the type names to look for, and whether scripts may construct it.</summary>
    public readonly record struct Entry(string? Module, string Name, string[] TypeNames, bool Constructible);

    static Entry G(string name, bool ctor = false) => new(null, name, new[] { name }, ctor);
    static Entry E(string module, string name, string typeName, bool ctor = true) => new(module, name, new[] { typeName }, ctor);
    static Entry D(string owner, string name) => new(owner, name, new[] { owner + "+" + name, name }, false);
    static Entry T(string name, Type type) => new("Platform.Tweening", name, new[] { type.AssemblyQualifiedName! }, false);

    /// <summary>The getter and the setter type of one tweened value type, in the tweening library's core module.</summary>
    static Entry Get<TValue>(string name) =>
        new("Platform.Tweening.Core", "TweenGetter_" + name, new[] { typeof(Platform.Tweening.Core.TweenGetter<TValue>).AssemblyQualifiedName! }, false);

    static Entry Set<TValue>(string name) =>
        new("Platform.Tweening.Core", "TweenSetter_" + name, new[] { typeof(Platform.Tweening.Core.TweenSetter<TValue>).AssemblyQualifiedName! }, false);

    /// <summary>The whole list, in registration order.</summary>
    public static readonly Entry[] Entries =
    {
        // The client's classes in the global module.
        G("PlatformHelper", true), G("SDKManager"), G("ReportManager"),
        G("AppConst", true), G("LuaHelper"), G("NotiConst", true), G("CreateWndData", true), G("DestroyWndData", true),
        G("WindowEffect"), G("WindowType"), G("LuaManager"), G("ResourceManager"), G("NetworkManager"),
        G("UIHelper", true), G("PlayerControl"), G("MatchManager", true), G("NetManager"), G("Packet", true),
        G("GSNetManager"), G("WebSocketManager"), G("FPS"), G("Manager"),

        // The tweening library's module: its entry class, tweens, enums and callback types, and its core module with
        // the getter and setter types of every value it tweens.
        T("Tweens", typeof(Platform.Tweening.Tweens)), T("Tween", typeof(Platform.Tweening.Tween)),
        T("Sequence", typeof(Platform.Tweening.Sequence)), T("Tweener", typeof(Platform.Tweening.Tweener)),
        T("LoopType", typeof(Platform.Tweening.LoopType)), T("PathMode", typeof(Platform.Tweening.PathMode)),
        T("PathType", typeof(Platform.Tweening.PathType)), T("RotateMode", typeof(Platform.Tweening.RotateMode)),
        T("Ease", typeof(Platform.Tweening.Ease)), T("TweenCallback", typeof(Platform.Tweening.TweenCallback)),
        T("TweenCallback_int", typeof(Platform.Tweening.TweenCallback<int>)),
        Get<float>("float"), Set<float>("float"), Get<double>("double"), Set<double>("double"),
        Get<int>("int"), Set<int>("int"), Get<uint>("uint"), Set<uint>("uint"),
        Get<long>("long"), Set<long>("long"), Get<ulong>("ulong"), Set<ulong>("ulong"),
        Get<string>("string"), Set<string>("string"), Get<Vector2>("Vector2"), Set<Vector2>("Vector2"),
        Get<Vector3>("Vector3"), Set<Vector3>("Vector3"), Get<Vector4>("Vector4"), Set<Vector4>("Vector4"),
        Get<Quaternion>("Quaternion"), Set<Quaternion>("Quaternion"), Get<Color>("Color"), Set<Color>("Color"),
        Get<Rect>("Rect"), Set<Rect>("Rect"), Get<RectOffset>("RectOffset"), Set<RectOffset>("RectOffset"),

        // The engine's module with its UI, event-system and events sub-modules.
        E("Platform", "Component", "Platform.Component"), E("Platform", "Transform", "Platform.Transform"),
        E("Platform", "Rigidbody", "Platform.Rigidbody"), E("Platform", "Camera", "Platform.Rendering.Camera"),
        E("Platform", "AudioSource", "Platform.AudioSource"), E("Platform", "CanvasGroup", "Platform.CanvasGroup"),
        E("Platform", "Behaviour", "Platform.Behaviour"), E("Platform", "MonoBehaviour", "Platform.MonoBehaviour"),
        E("Platform", "GameObject", "Platform.GameObject"), E("Platform", "Application", "Platform.Application"),
        E("Platform", "Time", "Platform.Time"), E("Platform", "PlayerPrefs", "Platform.PlayerPrefs"),
        E("Platform", "RectTransform", "Platform.RectTransform"), E("Platform", "AudioBehaviour", "Platform.AudioBehaviour"),
        E("Platform.UI", "Text", "Platform.UI.Text"), E("Platform.UI", "Slider", "Platform.UI.Slider"),
        E("Platform.UI", "InputField", "Platform.UI.InputField"), E("Platform.UI", "MaskableGraphic", "Platform.UI.MaskableGraphic"),
        E("Platform.UI", "Graphic", "Platform.UI.Graphic"), E("Platform.UI", "Selectable", "Platform.UI.Selectable"),
        E("Platform.UI.InputField", "OnValidateInput", "Platform.UI.InputField+OnValidateInput"),
        E("Platform.EventSystems", "UIBehaviour", "Platform.EventSystems.UIBehaviour"),
        E("Platform.Events", "UIAction", "Platform.Events.UIAction"),
        E("Platform.Camera", "CameraCallback", "Platform.Rendering.Camera+CameraCallback"),
        E("Platform.Application", "AdvertisingIdentifierCallback", "Platform.Application+AdvertisingIdentifierCallback"),
        E("Platform.Application", "LowMemoryCallback", "Platform.Application+LowMemoryCallback"),
        E("Platform.Application", "LogCallback", "Platform.Application+LogCallback"),
        E("Platform.RectTransform", "ReapplyDrivenProperties", "Platform.RectTransform+ReapplyDrivenProperties"),

        // The standard library's callback types that the registered classes take.
        E("System", "Action", typeof(Action).FullName!), E("System", "Action_int", typeof(Action<int>).FullName!),
        E("System", "Action_bool", typeof(Action<bool>).FullName!), E("System", "Action_float", typeof(Action<float>).FullName!),
        E("System", "Action_string", typeof(Action<string>).FullName!), E("System", "Action_GameObject", typeof(Action<GameObject>).AssemblyQualifiedName!),
        E("System", "Action_ulong_string", typeof(Action<ulong, string>).FullName!), E("System", "Predicate_int", typeof(Predicate<int>).FullName!),
        E("System", "Comparison_int", typeof(Comparison<int>).FullName!), E("System", "Func_bool", typeof(Func<bool>).FullName!),

        // The delegate types the client's classes declare, each in its class's module.
        D("SDKManager", "CallBackFunctionString"), D("SDKManager", "PushStateUpdateHandle"),
        D("CreateWndData", "CallbackDelegate"), D("ResourceManager", "OnLoadFinishedCb"),
        D("ScreenShot", "FinishedCallback"), D("NetManager", "NetDelegate"), D("CSSocket", "SocketErrorClose"),
    };

    /// <summary>Finds a type by name; by default across the assemblies loaded in the process.</summary>
    public static Func<string, Type?> TypeResolver { get; set; } = FindLoadedType;

    /// <summary>The names of the last registration that had no type in this build.</summary>
    public static IReadOnlyList<string> Missing => s_missing;

    static readonly List<string> s_missing = new();

    /// <summary>The engine's small value types, which the binding layer itself provides before the list.</summary>
    public static readonly Type[] BaseTypes =
    {
        typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(Color), typeof(Rect), typeof(Touch),
    };

    /// <summary>Registers the engine's small value types in the engine's module.</summary>
    public static void RegisterBaseTypes(LuaState state)
    {
        foreach (Type t in BaseTypes) state.Binder.RegisterClass(t, "Platform");
    }

    /// <summary>Registers the base value types and then the whole list on the state, in order; called once per state by the Lua host.</summary>
    public static void Register(LuaState state)
    {
        var watch = Stopwatch.StartNew();
        s_missing.Clear();
        LuaBinder binder = state.Binder;
        RegisterBaseTypes(state);
        foreach (Entry e in Entries)
        {
            Type? type = null;
            foreach (string n in e.TypeNames)
                if ((type = TypeResolver(n)) != null) break;
            string full = e.Module == null ? e.Name : e.Module + "." + e.Name;
            if (type == null) { s_missing.Add(full); continue; }
            binder.RegisterClass(type, e.Module, e.Name, e.Constructible);
        }
        Debug.Log($"Register lua type cost time: {watch.Elapsed.TotalMilliseconds:F1} ms");
    }

    static bool s_referencesLoaded;

    static Type? FindLoadedType(string name)
    {
        Type? t = Type.GetType(name, false) ?? FindIn(AppDomain.CurrentDomain.GetAssemblies(), name);
        if (t != null || s_referencesLoaded) return t;
        // The client's projects load only when first used: bring in what the executable references, once.
        s_referencesLoaded = true;
        if (System.Reflection.Assembly.GetEntryAssembly() is { } entry)
        {
            foreach (var reference in entry.GetReferencedAssemblies())
            {
                try
                {
                    System.Reflection.Assembly.Load(reference);
                }
                catch (Exception e) when (e is IOException or BadImageFormatException)
                {
                }
            }
        }
        return FindIn(AppDomain.CurrentDomain.GetAssemblies(), name);
    }

    static Type? FindIn(System.Reflection.Assembly[] assemblies, string name)
    {
        foreach (var asm in assemblies)
        {
            Type? t = asm.GetType(name, false);
            if (t != null) return t;
        }
        return null;
    }
}
