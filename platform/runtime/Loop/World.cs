using Platform.SceneManagement;

namespace Platform;

/// <summary>The running game world: its objects, scenes, clocks, input and device, stepped one frame at a time.</summary>
/// <remarks>
/// One world is current per process, as the engine the client was written for has one: static facades such
/// as <see cref="Time"/> and <see cref="GameObject.Find"/> read it. Tests make a new world per case.
/// </remarks>
public sealed class World
{
    private static World? _current;

    private readonly List<MonoBehaviour> _behaviours = new();
    private readonly List<MonoBehaviour> _startQueue = new();
    private readonly List<Animator> _animators = new();
    private readonly List<Platform.Rendering.TrailRenderer> _trails = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<GameObject> _rootScratch = new();
    private readonly HashSet<KeyCode> _previouslyHeld = new();
    private bool _compactPending;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions { PersistSettings = false };
        Device = Options.Device;
        Input = Options.Input;
        Clock = new Clock();
        Scenes = new SceneRegistry(this);
        Routines = new RoutineScheduler(this);
        Settings = Options.PersistSettings
            ? new StoredSettings(Path.Combine(Options.PersistentDataPath, WorldOptions.SettingsFileName))
            : new StoredSettings();
        _current = this;
    }

    /// <summary>The world that game code sees; a headless one is made on first use when none was.</summary>
    public static World Current => _current ??= new World();

    /// <summary>Makes this world the one game code sees.</summary>
    public void MakeCurrent() => _current = this;

    public WorldOptions Options { get; }
    public IDevice Device { get; }
    public IInputSource Input { get; set; }
    public Clock Clock { get; }
    public StoredSettings Settings { get; }
    public InputFrame InputFrame { get; } = new();
    internal SceneRegistry Scenes { get; }
    internal RoutineScheduler Routines { get; }

    public int TargetFrameRate { get; set; } = -1;
    public int ScreenSleepTimeout { get; set; } = Screen.SystemSetting;
    public (int Width, int Height)? RequestedResolution { get; set; }
    public bool HasFocus { get; private set; } = true;
    public bool QuitRequested { get; private set; }
    public int ShaderMaximumLod { get; set; } = int.MaxValue;

    /// <summary>Number of live behaviours (for checks).</summary>
    public int BehaviourCount => _behaviours.Count;

    /// <summary>Number of running routines (for checks).</summary>
    public int RoutineCount => Routines.Count;

    internal event Action? LowMemory;

    /// <summary>Every error thrown by game code inside the loop; the loop logs it and goes on.</summary>
    public event Action<Exception>? ErrorRaised;

    /// <summary>Loads a scene built in code now, before the first frame (the host's first scene).</summary>
    public Scene LoadFirstScene(string name) => Scenes.Load(name, LoadSceneMode.Single);

    /// <summary>
    /// Runs one whole frame: scene loads, input, start calls, fixed steps, updates, routines, animators, late
    /// updates, destruction, the drawing given by the host, then the end-of-frame routines.
    /// </summary>
    public void Step(float dt, Action? render = null)
    {
        MakeCurrent();
        if (dt < 0f || float.IsNaN(dt)) dt = 0f;
        var clock = Clock;
        float frame = Math.Min(dt, clock.maximumDeltaTime);
        clock.frameCount++;
        clock.unscaledDeltaTime = frame;
        clock.FrameDelta = frame * clock.timeScale;
        clock.UnscaledTimeExact += frame;

        Scenes.ProcessQueue();
        PollInput();
        RunStarts();

        clock.FixedAccumulator += clock.FrameDelta;
        // Leave a hair of slack so that a frame of exactly one fixed step runs exactly one step.
        while (clock.FixedAccumulator + 1e-7 >= clock.fixedDeltaTime)
        {
            clock.FixedAccumulator -= clock.fixedDeltaTime;
            clock.FixedTimeExact += clock.fixedDeltaTime;
            clock.InFixedStep = true;
            try
            {
                RunPhase(Phase.Fixed);
                Triggers.Run();
            }
            finally { clock.InFixedStep = false; }
            Routines.Resume(endOfFrame: false, fixedStep: true);
        }
        if (clock.FixedAccumulator < 0) clock.FixedAccumulator = 0;
        clock.TimeExact += clock.FrameDelta;

        RunStarts();
        RunPhase(Phase.Update);
        Routines.Resume(endOfFrame: false, fixedStep: false);
        RunAnimators(clock.FrameDelta);
        RunPhase(Phase.Late);
        NoteTrails();
        ProcessDestroyQueue();

        if (render is not null)
        {
            try { render(); }
            catch (Exception e) { Report(e); }
        }
        Routines.Resume(endOfFrame: true, fixedStep: false);
        ProcessDestroyQueue();
        Compact();
    }

    /// <summary>Runs the immediate-mode GUI pass of every live behaviour (the window host calls it while drawing).</summary>
    public void RunGui() => RunPhase(Phase.Gui);

    /// <summary>Tells every behaviour that the application gained or lost the focus.</summary>
    public void SetFocus(bool focus)
    {
        HasFocus = focus;
        Broadcast(b => b.CallFocus(focus));
    }

    /// <summary>Tells every behaviour that the application was paused or resumed.</summary>
    public void SetPause(bool pause) => Broadcast(b => b.CallPause(pause));

    /// <summary>Raises the platform's low-memory notice.</summary>
    public void RaiseLowMemory()
    {
        try { LowMemory?.Invoke(); }
        catch (Exception e) { Report(e); }
    }

    /// <summary>Asks the host to end after the current frame; behaviours hear of it once.</summary>
    public void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Broadcast(b => b.CallQuit());
        Settings.Save();
    }

    /// <summary>Ends the game: after the quit notice every object, kept-alive ones included, is destroyed
    /// (children first), so behaviours get their disable and destroy calls as when an application closes.</summary>
    public void Shutdown()
    {
        RequestQuit();
        var roots = new List<GameObject>();
        CollectRoots(roots);
        foreach (var go in roots)
            if (!go.IsDestroyed) DestroyNow(go);
    }

    private void Broadcast(Action<MonoBehaviour> call)
    {
        var snapshot = _behaviours.ToArray();
        foreach (var b in snapshot)
            if (!b.IsDestroyed && b.Awoken) Invoke(b, call);
    }

    private void PollInput()
    {
        InputFrame.BeginFrame(_previouslyHeld);
        try { Input.Poll(InputFrame); }
        catch (Exception e) { Report(e); }
        InputFrame.EndPoll(_previouslyHeld);
    }

    private enum Phase { Fixed, Update, Late, Gui }

    private void RunPhase(Phase phase)
    {
        int count = _behaviours.Count;
        for (int i = 0; i < count && i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.IsDestroyed || !b.Started || !b.enabled || !b.gameObject.activeInHierarchy) continue;
            switch (phase)
            {
                case Phase.Fixed: if (b.HasFixedUpdate) Invoke(b, static x => x.CallFixedUpdate()); break;
                case Phase.Update: if (b.HasUpdate) Invoke(b, static x => x.CallUpdate()); break;
                case Phase.Late: if (b.HasLateUpdate) Invoke(b, static x => x.CallLateUpdate()); break;
                case Phase.Gui: if (b.HasOnGUI) Invoke(b, static x => x.CallOnGUI()); break;
            }
        }
    }

    private void RunStarts()
    {
        // Starts queued by other starts run in the same pass, in the order they were queued.
        for (int i = 0; i < _startQueue.Count; i++)
        {
            var b = _startQueue[i];
            b.StartQueued = false;
            if (b.IsDestroyed || b.Started) continue;
            if (!b.enabled || !b.gameObject.activeInHierarchy) continue;
            b.Started = true;
            Invoke(b, static x => x.CallStart());
        }
        _startQueue.Clear();
    }

    internal void Invoke(MonoBehaviour b, Action<MonoBehaviour> call)
    {
        try { call(b); }
        catch (Exception e) { Report(e); }
    }

    private void Report(Exception e)
    {
        Debug.LogException(e);
        ErrorRaised?.Invoke(e);
    }

    internal void Register(MonoBehaviour b) => _behaviours.Add(b);

    /// <summary>The trigger zones of this world, reported after each fixed step.</summary>
    internal readonly TriggerStep Triggers = new();

    internal void RegisterAnimator(Animator a) => _animators.Add(a);

    internal void RegisterTrail(Platform.Rendering.TrailRenderer t) => _trails.Add(t);

    // Trails note where their objects ended the frame, after everything that moves them.
    private void NoteTrails()
    {
        float now = Time.time;
        for (int i = 0; i < _trails.Count; i++)
            if (!_trails[i].IsDestroyed) _trails[i].Note(now);
    }

    /// <summary>Number of live animators (for checks).</summary>
    public int AnimatorCount => _animators.Count;

    // Animators pose their models after the updates (which choose what to play) and before the late updates
    // (which read or correct the pose).
    private void RunAnimators(float dt)
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.IsDestroyed || !a.isActiveAndEnabled) continue;
            try { a.Tick(dt); }
            catch (Exception e) { Report(e); }
        }
    }

    internal void QueueStart(MonoBehaviour b) => _startQueue.Add(b);

    internal void AddObject(GameObject go) => Scenes.AddRoot(go);

    internal void AddRoot(GameObject go) => Scenes.AddRoot(go);

    internal void RemoveRoot(GameObject go) => Scenes.RemoveRoot(go);

    internal int RootIndex(GameObject go) => Scenes.RootIndex(go);

    internal void ScheduleDestroy(EngineObject obj)
    {
        if (obj.DestroyPending) return;
        obj.DestroyPending = true;
        _destroyQueue.Add(obj);
    }

    private void ProcessDestroyQueue()
    {
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var o = _destroyQueue[i];
            if (!o.IsDestroyed) DestroyNow(o);
        }
        _destroyQueue.Clear();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c:
                c.IsDestroyed = true;
                c.OnDestroyed();
                c.gameObject.RemoveComponent(c);
                _compactPending = true;
                break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Children go first so that a parent's destroy call still finds a consistent object.
        var t = go.transform;
        while (t.childCount > 0)
        {
            var child = t.GetChild(t.childCount - 1).gameObject;
            DestroyObject(child);
            t.ChildList.Remove(child.transform);
        }
        go.IsDestroyed = true;
        var comps = go.Components;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            var c = comps[i];
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            c.OnDestroyed();
        }
        if (t.parent is not null) t.parent.ChildList.Remove(t);
        else Scenes.RemoveRoot(go);
        _compactPending = true;
    }

    private void Compact()
    {
        if (!_compactPending) return;
        _compactPending = false;
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _animators.RemoveAll(static a => a.IsDestroyed);
        _trails.RemoveAll(static t => t.IsDestroyed);
    }

    internal GameObject? FindObject(string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        _rootScratch.Clear();
        Scenes.CollectRoots(_rootScratch);
        int slash = name.IndexOf('/');
        GameObject? found = null;
        if (slash >= 0)
        {
            var first = name[..slash];
            var rest = name[(slash + 1)..];
            foreach (var r in _rootScratch)
            {
                if (r.IsDestroyed || r.name != first) continue;
                var t = rest.Length == 0 ? r.transform : r.transform.Find(rest);
                if (t is not null && t.gameObject.activeInHierarchy) { found = t.gameObject; break; }
            }
        }
        else
        {
            foreach (var r in _rootScratch)
            {
                found = FindByName(r.transform, name);
                if (found is not null) break;
            }
        }
        _rootScratch.Clear();
        return found;
    }

    private static GameObject? FindByName(Transform t, string name)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return null;
        if (t.name == name) return t.gameObject;
        for (int i = 0; i < t.childCount; i++)
        {
            var f = FindByName(t.GetChild(i), name);
            if (f is not null) return f;
        }
        return null;
    }

    internal GameObject? FindObjectWithTag(string tag)
    {
        var all = FindObjectsWithTag(tag);
        return all.Length > 0 ? all[0] : null;
    }

    internal GameObject[] FindObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        _rootScratch.Clear();
        Scenes.CollectRoots(_rootScratch);
        foreach (var r in _rootScratch) CollectTagged(r.transform, tag, list);
        _rootScratch.Clear();
        return list.ToArray();
    }

    private static void CollectTagged(Transform t, string tag, List<GameObject> into)
    {
        if (t.IsDestroyed || !t.gameObject.activeSelf) return;
        if (t.gameObject.tag == tag) into.Add(t.gameObject);
        for (int i = 0; i < t.childCount; i++) CollectTagged(t.GetChild(i), tag, into);
    }

    internal T? FindComponent<T>() where T : class
    {
        _rootScratch.Clear();
        Scenes.CollectRoots(_rootScratch);
        T? found = null;
        foreach (var r in _rootScratch)
        {
            found = r.GetComponentInChildren<T>();
            if (found is not null) break;
        }
        _rootScratch.Clear();
        return found;
    }

    /// <summary>Every root object of every loaded scene (persistent first), for drawing and ray casts.</summary>
    public void CollectRoots(List<GameObject> into) => Scenes.CollectRoots(into);
}
