using System.Collections;

namespace Platform;

/// <summary>A scripted component: the game's own logic, called by the loop at each stage of a frame.</summary>
/// <remarks>
/// Order of calls: awake once when the object first becomes active, enable each time it becomes active and
/// enabled, start once before its first update, then every frame fixed update (per fixed step), update and
/// late update; disable when it stops being active and enabled, destroy last.
/// </remarks>
public abstract class MonoBehaviour : Behaviour
{
    internal bool Awoken;
    internal bool Started;
    internal bool StartQueued;
    /// <summary>True between an enable call and its matching disable call.</summary>
    internal bool EnableCalled;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>Another collider came into a trigger zone of this object, or this object's collider into another's zone.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }

    /// <summary>The collider left the trigger zone (or went inactive).</summary>
    protected virtual void OnTriggerExit(Collider other) { }

    /// <summary>As <see cref="OnTriggerEnter"/>, for the flat shapes.</summary>
    protected virtual void OnTriggerEnter2D(Collider2D other) { }

    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>The application gained (true) or lost (false) the focus.</summary>
    protected virtual void OnApplicationFocus(bool focus) { }

    /// <summary>The application was paused (true) or resumed (false).</summary>
    protected virtual void OnApplicationPause(bool pause) { }

    /// <summary>The application is about to end.</summary>
    protected virtual void OnApplicationQuit() { }

    /// <summary>The immediate-mode GUI pass of the frame (drawn overlays).</summary>
    protected virtual void OnGUI() { }

    /// <summary>The inverse-kinematics pass of the animator on this object, after it posed the bones: the look-at set here
    /// (<see cref="Animator.SetLookAtWeight"/>, <see cref="Animator.SetLookAtPosition"/>) turns this frame's pose.</summary>
    protected virtual void OnAnimatorIK(int layerIndex) { }

    internal void InvokeAnimatorIK(int layerIndex) => OnAnimatorIK(layerIndex);

    /// <summary>A camera on this object has drawn the scene: immediate-mode drawing (<see cref="Platform.Rendering.GL"/>) goes over it.</summary>
    protected virtual void OnPostRender() { }

    internal bool HasUpdate, HasLateUpdate, HasFixedUpdate, HasOnGUI, HasOnPostRender, HasOnAnimatorIK;

    /// <summary>Starts a routine owned by this behaviour; it runs to its first wait before this returns.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        return World.Current.Routines.Start(this, routine);
    }

    /// <summary>Stops one routine of this behaviour; a routine already finished is ignored.</summary>
    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null && routine.Owner == this) World.Current.Routines.Stop(routine);
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllCoroutines() => World.Current.Routines.StopAll(this);

    internal override void OnAttached()
    {
        var t = GetType();
        HasUpdate = Overrides(t, nameof(Update));
        HasLateUpdate = Overrides(t, nameof(LateUpdate));
        HasFixedUpdate = Overrides(t, nameof(FixedUpdate));
        HasOnGUI = Overrides(t, nameof(OnGUI));
        HasOnPostRender = Overrides(t, nameof(OnPostRender));
        HasOnAnimatorIK = Overrides(t, nameof(OnAnimatorIK), typeof(int));
        World.Current.Register(this);
        if (gameObject.activeInHierarchy) Activate();
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active) Activate();
        else Deactivate();
    }

    internal override void OnEnabledChanged(bool value)
    {
        if (IsDestroyed || !gameObject.activeInHierarchy) return;
        if (value) Activate();
        else Deactivate();
    }

    private void Activate()
    {
        if (IsDestroyed) return;
        if (!Awoken)
        {
            Awoken = true;
            World.Current.Invoke(this, static b => b.Awake());
            if (IsDestroyed || !gameObject.activeInHierarchy) return;
        }
        if (!enabled || EnableCalled) return;
        EnableCalled = true;
        World.Current.Invoke(this, static b => b.OnEnable());
        if (!Started && !StartQueued && !IsDestroyed)
        {
            StartQueued = true;
            World.Current.QueueStart(this);
        }
    }

    private void Deactivate()
    {
        // Routines end with the object, not with the behaviour's own switch.
        if (!gameObject.activeInHierarchy || IsDestroyed) World.Current.Routines.StopAll(this);
        if (!EnableCalled) return;
        EnableCalled = false;
        World.Current.Invoke(this, static b => b.OnDisable());
    }

    internal override void OnDestroyed()
    {
        if (EnableCalled)
        {
            EnableCalled = false;
            World.Current.Invoke(this, static b => b.OnDisable());
        }
        World.Current.Routines.StopAll(this);
        if (Awoken) World.Current.Invoke(this, static b => b.OnDestroy());
    }

    internal void CallStart() => Start();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallTriggerExit(Collider other) => OnTriggerExit(other);
    internal void CallTriggerEnter2D(Collider2D other) => OnTriggerEnter2D(other);
    internal void CallTriggerExit2D(Collider2D other) => OnTriggerExit2D(other);
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallOnGUI() => OnGUI();
    internal void CallPostRender() => OnPostRender();
    internal void CallFocus(bool focus) => OnApplicationFocus(focus);
    internal void CallPause(bool pause) => OnApplicationPause(pause);
    internal void CallQuit() => OnApplicationQuit();

    private static bool Overrides(Type t, string method, params Type[] parameters)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, parameters);
        return m is not null && m.DeclaringType != typeof(MonoBehaviour);
    }
}
