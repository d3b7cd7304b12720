namespace Platform;

/// <summary>Plays a controller's states on a model: per layer a current state, at most one cross-fade into a next
/// state, float and bool parameters, and the bones of the model posed once per frame by the world's scaled time.</summary>
/// <remarks>
/// As in the engine the client was written for, <see cref="Play(int, int, float)"/> and
/// <see cref="CrossFade(int, float, int, float)"/> take effect at the animator's next update, which the world
/// runs after every behaviour's update and before the late updates; until then the state queries report
/// the state that was playing. Playing or cross-fading to the state that already plays (without a start
/// time) changes nothing: a clip that must start over is played through a copy of its state.
/// A cross-fade's duration is a share of the length of the state it leads to.
/// A layer that is not fading takes the first of its moves that is ready, at its update: the any-state moves
/// on their triggers first, then the playing state's own (on a trigger, at an exit time, or both); a trigger
/// stays set until a move takes it. A target matching shifts the model's root over a stretch of the playing
/// state, so that a body part arrives at a point at the stretch's end.
/// </remarks>
public sealed class Animator : Behaviour, IAnimatorStates
{
    private RuntimeAnimatorController? _controller;
    private LayerRun[] _layers = Array.Empty<LayerRun>();
    private float[] _values = Array.Empty<float>();
    private Transform?[] _bones = Array.Empty<Transform?>();
    private bool _bound;
    private Quaternion[] _rot = Array.Empty<Quaternion>();
    private Vector3[] _pos = Array.Empty<Vector3>();
    private float[] _posWeight = Array.Empty<float>();
    private Quaternion[] _layerRot = Array.Empty<Quaternion>();
    private Vector3[] _layerPos = Array.Empty<Vector3>();
    private float[] _layerPosWeight = Array.Empty<float>();

    private enum Command { None, Play, CrossFade }

    private struct Matching
    {
        public bool Active;
        public int State;
        public Vector3 Position;
        public AvatarTarget Part;
        public Vector3 Weights;
        public float Start;
        public float Target;
        public float Last;
    }

    private Matching _match;

    private struct LayerRun
    {
        public int Current;
        public float CurrentTime;
        public int Next;
        public float NextTime;
        public float FadeDuration;
        public float FadeElapsed;
        public Command Pending;
        public int PendingState;
        public float PendingTime;
        public float PendingDuration;
    }

    /// <summary>The controller the model plays; setting it (or null) starts every layer over in its default state.</summary>
    public RuntimeAnimatorController? runtimeAnimatorController
    {
        get => _controller;
        set
        {
            if (ReferenceEquals(value, _controller)) return;
            _controller = value;
            _bound = false;
            _headBone = _chestBone = -2;
            if (value is null)
            {
                _layers = Array.Empty<LayerRun>();
                _values = Array.Empty<float>();
                return;
            }
            _layers = new LayerRun[value.layers.Length];
            for (int i = 0; i < _layers.Length; i++)
                _layers[i] = new LayerRun { Current = value.layers[i].defaultStateIndex, Next = -1 };
            _values = new float[value.parameters.Length];
            for (int i = 0; i < _values.Length; i++) _values[i] = value.parameters[i].defaultValue;
            int bones = value.skeleton.BoneCount;
            if (_rot.Length != bones)
            {
                _rot = new Quaternion[bones];
                _pos = new Vector3[bones];
                _posWeight = new float[bones];
                _layerRot = new Quaternion[bones];
                _layerPos = new Vector3[bones];
                _layerPosWeight = new float[bones];
            }
        }
    }

    /// <summary>Playback speed of the whole model (0 freezes it).</summary>
    public float speed { get; set; } = 1f;

    public int layerCount => _layers.Length;

    public static int StringToHash(string name) => AnimatorHash.StringToHash(name);

    public string GetLayerName(int layerIndex) => _controller!.layers[layerIndex].name;

    /// <summary>Whether the layer holds a state with this full-path or short-name hash.</summary>
    public bool HasState(int layerIndex, int stateHash) =>
        _controller is not null && layerIndex >= 0 && layerIndex < _layers.Length && _controller.layers[layerIndex].IndexOf(stateHash) >= 0;

    public bool IsInTransition(int layerIndex) => Valid(layerIndex) && _layers[layerIndex].Next >= 0;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (!Valid(layerIndex)) return default;
        ref var run = ref _layers[layerIndex];
        return Info(layerIndex, run.Current, run.CurrentTime);
    }

    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        if (!Valid(layerIndex)) return default;
        ref var run = ref _layers[layerIndex];
        return run.Next < 0 ? default : Info(layerIndex, run.Next, run.NextTime);
    }

    /// <summary>Plays a state at once. With no start time (negative infinity) a state that already plays goes on;
    /// a layer of -1 means the first layer that holds the state; a hash of 0 restarts the current state at the time.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        if (!Resolve(stateNameHash, ref layer, out int state)) return;
        ref var run = ref _layers[layer];
        run.Pending = Command.Play;
        run.PendingState = state;
        run.PendingTime = normalizedTime;
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>Fades from the playing state into another over a share of the target state's length.</summary>
    public void CrossFade(int stateHashName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity)
    {
        if (!Resolve(stateHashName, ref layer, out int state)) return;
        ref var run = ref _layers[layer];
        run.Pending = Command.CrossFade;
        run.PendingState = state;
        run.PendingTime = normalizedTimeOffset;
        run.PendingDuration = normalizedTransitionDuration;
    }

    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTimeOffset = float.NegativeInfinity) =>
        CrossFade(StringToHash(stateName), normalizedTransitionDuration, layer, normalizedTimeOffset);

    public void SetFloat(string name, float value) => SetValue(StringToHash(name), name, value, AnimatorControllerParameterType.Float);
    public void SetFloat(int id, float value) => SetValue(id, null, value, AnimatorControllerParameterType.Float);
    public float GetFloat(string name) => GetValue(StringToHash(name), name);
    public float GetFloat(int id) => GetValue(id, null);
    public void SetBool(string name, bool value) => SetValue(StringToHash(name), name, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public void SetBool(int id, bool value) => SetValue(id, null, value ? 1f : 0f, AnimatorControllerParameterType.Bool);
    public bool GetBool(string name) => GetValue(StringToHash(name), name) != 0f;
    public bool GetBool(int id) => GetValue(id, null) != 0f;

    public void SetInteger(string name, int value) => SetValue(StringToHash(name), name, value, AnimatorControllerParameterType.Int);
    public void SetInteger(int id, int value) => SetValue(id, null, value, AnimatorControllerParameterType.Int);
    public int GetInteger(string name) => (int)GetValue(StringToHash(name), name);
    public int GetInteger(int id) => (int)GetValue(id, null);

    /// <summary>Sets a trigger: it stays set until a move of a layer takes it.</summary>
    public void SetTrigger(string name) => SetValue(StringToHash(name), name, 1f, AnimatorControllerParameterType.Trigger);
    public void SetTrigger(int id) => SetValue(id, null, 1f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(string name) => SetValue(StringToHash(name), name, 0f, AnimatorControllerParameterType.Trigger);
    public void ResetTrigger(int id) => SetValue(id, null, 0f, AnimatorControllerParameterType.Trigger);

    /// <summary>Whether a parameter of that name is set (a trigger not yet taken, a bool that is true).</summary>
    public bool IsParameterSet(string name)
    {
        int i = _controller?.ParameterIndex(StringToHash(name)) ?? -1;
        return i >= 0 && _values[i] != 0f;
    }

    /// <summary>Brings a body part to a point: from the first layer's playing state's normalised time
    /// <paramref name="startNormalizedTime"/> to <paramref name="targetNormalizedTime"/> the model's root is shifted, a share
    /// per frame, by the weighted distance still between the part and the point. Asked again for the same state, the
    /// matching goes on with the new point; it ends at the target time or when another state plays.</summary>
    /// <remarks>Rotations are not matched: the keepers' saves, the only users, match positions alone.</remarks>
    public void MatchTarget(Vector3 matchPosition, Quaternion matchRotation, AvatarTarget targetBodyPart, MatchTargetWeightMask weightMask,
        float startNormalizedTime, float targetNormalizedTime = 1f)
    {
        if (_controller is null || _layers.Length == 0 || !(targetNormalizedTime > startNormalizedTime)) return;
        ref var run = ref _layers[0];
        bool same = _match.Active && _match.State == run.Current && _match.Part == targetBodyPart
            && _match.Start == startNormalizedTime && _match.Target == targetNormalizedTime;
        if (!same) _match.Last = run.CurrentTime;
        _match.Active = true;
        _match.State = run.Current;
        _match.Position = matchPosition;
        _match.Part = targetBodyPart;
        _match.Weights = weightMask.positionXYZWeight;
        _match.Start = startNormalizedTime;
        _match.Target = targetNormalizedTime;
    }

    public bool isMatchingTarget => _match.Active;

    /// <summary>Ends a target matching; with <paramref name="completeMatch"/> the part is put on its point at once.</summary>
    public void InterruptMatchTarget(bool completeMatch = true)
    {
        if (_match.Active && completeMatch) ShiftRoot(1f);
        _match.Active = false;
    }

    /// <summary>Advances the model at once by <paramref name="deltaTime"/> seconds (times the speed), as a frame does:
    /// pending plays and fades start, time runs on and the bones are posed.</summary>
    public void Update(float deltaTime) => Tick(deltaTime);

    /// <summary>Fills the list with the clips of the layer's playing state and their weights (a blend's one or two
    /// nearest clips); empty when the state poses nothing.</summary>
    public void GetCurrentAnimatorClipInfo(int layerIndex, List<AnimatorClipInfo> clips)
    {
        clips.Clear();
        if (!Valid(layerIndex)) return;
        var s = _controller!.layers[layerIndex].states[_layers[layerIndex].Current];
        if (s.motion is { } motion) AddClipInfo(motion, 1f, clips);
    }

    private void AddClipInfo(Motion motion, float weight, List<AnimatorClipInfo> clips)
    {
        switch (motion)
        {
            case AnimationClip clip:
                clips.Add(new AnimatorClipInfo(clip, weight));
                break;
            case BlendMotion blend:
                blend.Weights(_values[blend.ParameterIndex], out int lo, out int hi, out float u);
                if (hi == lo || u < 1f) AddClipInfo(blend.Children[lo], hi == lo ? weight : weight * (1f - u), clips);
                if (hi != lo && u > 0f) AddClipInfo(blend.Children[hi], weight * u, clips);
                break;
        }
    }

    public AnimatorClipInfo[] GetCurrentAnimatorClipInfo(int layerIndex)
    {
        var clips = new List<AnimatorClipInfo>(2);
        GetCurrentAnimatorClipInfo(layerIndex, clips);
        return clips.ToArray();
    }

    /// <summary>Finds the model's bones again (after the hierarchy below the animator changed).</summary>
    public void Rebind() => _bound = false;

    internal override void OnAttached() => World.Current.RegisterAnimator(this);

    private bool Valid(int layerIndex) => layerIndex >= 0 && layerIndex < _layers.Length;

    private AnimatorStateInfo Info(int layer, int state, float time)
    {
        var s = _controller!.layers[layer].states[state];
        return new AnimatorStateInfo(s.fullPathHash, s.nameHash, time, s.length, s.speed, s.loop);
    }

    private bool Resolve(int hash, ref int layer, out int state)
    {
        state = -1;
        if (_controller is null) return false;
        if (hash == 0 && Valid(layer))
        {
            state = _layers[layer].Current;
            return true;
        }
        if (layer < 0)
        {
            for (int i = 0; i < _layers.Length && state < 0; i++)
            {
                state = _controller.layers[i].IndexOf(hash);
                if (state >= 0) layer = i;
            }
        }
        else if (Valid(layer)) state = _controller.layers[layer].IndexOf(hash);
        if (state < 0)
        {
            Debug.LogWarning($"Animator on '{name}': no state with hash {hash} in layer {layer}");
            return false;
        }
        return true;
    }

    private void SetValue(int id, string? paramName, float value, AnimatorControllerParameterType type)
    {
        int i = _controller?.ParameterIndex(id) ?? -1;
        if (i < 0 || _controller!.parameters[i].type != type)
        {
            Debug.LogWarning($"Animator on '{name}': no {type} parameter '{paramName ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
            return;
        }
        _values[i] = value;
    }

    private float GetValue(int id, string? paramName)
    {
        int i = _controller?.ParameterIndex(id) ?? -1;
        if (i < 0)
        {
            Debug.LogWarning($"Animator on '{name}': no parameter '{paramName ?? id.ToString(System.Globalization.CultureInfo.InvariantCulture)}'");
            return 0f;
        }
        return _values[i];
    }

    /// <summary>One frame: pending plays and fades start, time advances by the scaled frame time times the speed, and the bones are posed.</summary>
    internal void Tick(float deltaTime)
    {
        if (_controller is null) return;
        float dt = deltaTime * speed;
        if (!(dt >= 0f)) dt = 0f;
        for (int i = 0; i < _layers.Length; i++)
        {
            ref var run = ref _layers[i];
            var states = _controller.layers[i].states;
            bool commanded = run.Pending != Command.None;
            ApplyPending(ref run, states);
            if (!commanded && run.Next < 0) TakeMove(_controller.layers[i], ref run);
            run.CurrentTime += Advance(states[run.Current], dt);
            if (run.Next >= 0)
            {
                run.NextTime += Advance(states[run.Next], dt);
                run.FadeElapsed += dt;
                if (run.FadeElapsed >= run.FadeDuration) EndFade(ref run);
            }
        }
        Pose();
        if (_match.Active) Match();
        IKPass();
    }

    // ---- the look-at of the inverse-kinematics pass

    private float _lookWeight, _lookBody, _lookHead, _lookEyes, _lookClamp;
    private Vector3 _lookAt;
    private int _headBone = -2, _chestBone = -2;

    /// <summary>How much the model turns to the look-at point in this frame's inverse-kinematics pass: overall, with the
    /// upper body, the head and the eyes, and the clamp (0 free, 1 no turn at all, 0.5 at most 90 degrees).</summary>
    /// <remarks>Set during <c>OnAnimatorIK</c>; the pass forgets it at its end, as each frame's pass sets it anew.</remarks>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        _lookWeight = Mathf.Clamp01(weight);
        _lookBody = Mathf.Clamp01(bodyWeight);
        _lookHead = Mathf.Clamp01(headWeight);
        _lookEyes = Mathf.Clamp01(eyesWeight);
        _lookClamp = Mathf.Clamp01(clampWeight);
    }

    public void SetLookAtPosition(Vector3 lookAtPosition) => _lookAt = lookAtPosition;

    /// <summary>The look-at weights of the pass under way (for checks).</summary>
    public float lookAtWeight => _lookWeight;

    public Vector3 lookAtPosition => _lookAt;

    /// <summary>The behaviours of the model get their pass, then the head (and, by the body weight, the chest) turns to the
    /// look-at point. The model's head is its skeleton's bone named "... Head", the chest the one two above it.</summary>
    private void IKPass()
    {
        var comps = gameObject.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is MonoBehaviour { HasOnAnimatorIK: true } b && b.isActiveAndEnabled) b.InvokeAnimatorIK(0);
        if (_lookWeight <= 0f) return;
        if (_headBone == -2) FindLookBones();
        if (_headBone >= 0 && _bones[_headBone] is { } head)
        {
            if (_chestBone >= 0 && _bones[_chestBone] is { } chest && _lookBody > 0f) Turn(chest, head.position, 0.4f * _lookBody);
            Turn(head, head.position, _lookHead);
        }
        _lookWeight = 0f;
    }

    // Turns the bone about its own place so that the model's facing through it points more towards the look-at point.
    private void Turn(Transform bone, Vector3 eye, float share)
    {
        var facing = bone.rotation * Vector3.forward;
        var to = _lookAt - eye;
        if (to.sqrMagnitude < 1e-8f) return;
        var full = Quaternion.FromToRotation(facing, to.normalized);
        float angle = Quaternion.Angle(Quaternion.identity, full);
        float limit = 180f * (1f - _lookClamp);
        float k = _lookWeight * share * (angle > limit && angle > 1e-4f ? limit / angle : 1f);
        bone.rotation = Quaternion.Slerp(Quaternion.identity, full, k) * bone.rotation;
    }

    private void FindLookBones()
    {
        _headBone = _chestBone = -1;
        var skeleton = _controller!.skeleton;
        for (int i = 0; i < skeleton.BoneCount; i++)
            if (skeleton.BoneNames[i].EndsWith(" Head", StringComparison.Ordinal) || skeleton.BoneNames[i] == "Head")
            {
                _headBone = i;
                int neck = skeleton.Parents[i];
                _chestBone = neck >= 0 ? skeleton.Parents[neck] : -1;
                return;
            }
    }

    // The first move of the layer that is ready: the any-state moves, then the playing state's.
    private void TakeMove(AnimatorControllerLayer layer, ref LayerRun run)
    {
        var any = layer.anyStateTransitions;
        for (int t = 0; t < any.Length; t++)
            if (Ready(any[t], ref run)) { Begin(any[t], ref run, layer.states); return; }
        var own = layer.states[run.Current].transitions;
        for (int t = 0; t < own.Length; t++)
            if (Ready(own[t], ref run)) { Begin(own[t], ref run, layer.states); return; }
    }

    private bool Ready(AnimatorTransition t, ref LayerRun run) =>
        (t.triggerParameter < 0 || _values[t.triggerParameter] != 0f) && (!t.hasExitTime || run.CurrentTime >= t.exitTime);

    private void Begin(AnimatorTransition t, ref LayerRun run, AnimatorState[] states)
    {
        if (t.triggerParameter >= 0 && _controller!.parameters[t.triggerParameter].type == AnimatorControllerParameterType.Trigger)
            _values[t.triggerParameter] = 0f;
        // A move into the playing state starts it over, fading from where it was.
        run.Next = t.destinationState;
        run.NextTime = 0f;
        run.FadeElapsed = 0f;
        run.FadeDuration = t.duration * states[t.destinationState].length;
        if (!(run.FadeDuration > 0f)) EndFade(ref run);
    }

    private void Match()
    {
        ref var run = ref _layers[0];
        if (run.Current != _match.State)
        {
            _match.Active = false;
            return;
        }
        float t = run.CurrentTime;
        if (t < _match.Start) return;
        float from = Math.Max(_match.Last, _match.Start);
        float to = Math.Min(t, _match.Target);
        _match.Last = t;
        if (to > from) ShiftRoot((to - from) / (_match.Target - from));
        if (t >= _match.Target) _match.Active = false;
    }

    // Moves the root by a share of the weighted distance between the matched part and its point.
    private void ShiftRoot(float share)
    {
        var part = PartPosition(_match.Part);
        var d = _match.Position - part;
        var w = _match.Weights;
        transform.position += new Vector3(d.x * w.x, d.y * w.y, d.z * w.z) * share;
    }

    private Vector3 PartPosition(AvatarTarget part)
    {
        int bone = _controller!.BoneOf(part);
        return bone >= 0 && bone < _bones.Length && _bones[bone] is { } t ? t.position : transform.position;
    }

    private static float Advance(AnimatorState s, float dt) => s.length > 0f ? dt * s.speed / s.length : 0f;

    private static void ApplyPending(ref LayerRun run, AnimatorState[] states)
    {
        var command = run.Pending;
        if (command == Command.None) return;
        run.Pending = Command.None;
        int target = run.PendingState;
        bool noTime = float.IsNegativeInfinity(run.PendingTime);
        float start = noTime ? 0f : run.PendingTime;
        if (command == Command.Play || !(run.PendingDuration > 0f))
        {
            if (noTime && run.Next == target) EndFade(ref run);
            else if (noTime && run.Current == target) run.Next = -1;
            else
            {
                run.Current = target;
                run.CurrentTime = start;
                run.Next = -1;
            }
            return;
        }
        // No fade into the state that plays or that is already being faded into.
        if (run.Next < 0 ? run.Current == target : run.Next == target) return;
        if (run.Next >= 0) EndFade(ref run);
        if (run.Current == target) return;
        run.Next = target;
        run.NextTime = start;
        run.FadeElapsed = 0f;
        run.FadeDuration = run.PendingDuration * states[target].length;
        if (!(run.FadeDuration > 0f)) EndFade(ref run);
    }

    private static void EndFade(ref LayerRun run)
    {
        run.Current = run.Next;
        run.CurrentTime = run.NextTime;
        run.Next = -1;
        run.FadeElapsed = run.FadeDuration = 0f;
    }

    private void Pose()
    {
        var c = _controller!;
        var skeleton = c.skeleton;
        if (!_bound) Bind(skeleton);
        int bones = skeleton.BoneCount;
        Clear(_rot, _pos, _posWeight);
        float covered = Accumulate(0, _rot, _pos, _posWeight);
        Resolve(_rot, _pos, _posWeight, skeleton, covered > 0f);
        for (int layer = 1; layer < _layers.Length; layer++)
        {
            Clear(_layerRot, _layerPos, _layerPosWeight);
            float w = Accumulate(layer, _layerRot, _layerPos, _layerPosWeight);
            if (w <= 0f) continue;
            Resolve(_layerRot, _layerPos, _layerPosWeight, skeleton, true);
            var mask = c.layers[layer].mask;
            float k = Math.Min(w, 1f);
            for (int b = 0; b < bones; b++)
            {
                if (mask is not null && !mask[b]) continue;
                _rot[b] = Quaternion.Slerp(_rot[b], _layerRot[b], k);
                _pos[b] = Vector3.LerpUnclamped(_pos[b], _layerPos[b], k);
            }
        }
        for (int b = 0; b < bones; b++)
        {
            var t = _bones[b];
            if (t is null) continue;
            t.localRotation = _rot[b];
            t.localPosition = _pos[b];
        }
    }

    private static void Clear(Quaternion[] rot, Vector3[] pos, float[] posWeight)
    {
        Array.Clear(rot);
        Array.Clear(pos);
        Array.Clear(posWeight);
    }

    internal static void Resolve(Quaternion[] rot, Vector3[] pos, float[] posWeight, Skeleton skeleton, bool posed)
    {
        for (int b = 0; b < rot.Length; b++)
        {
            var q = rot[b];
            float m = MathF.Sqrt(q.x * q.x + q.y * q.y + q.z * q.z + q.w * q.w);
            rot[b] = !posed || m < 1e-6f ? Quaternion.identity : new Quaternion(q.x / m, q.y / m, q.z / m, q.w / m);
            pos[b] = posWeight[b] > 1e-6f ? pos[b] / posWeight[b] : skeleton.RestPositions[b];
        }
    }

    /// <summary>Adds the layer's current and next states by their fade weights; returns the weight that had a motion.</summary>
    private float Accumulate(int layer, Quaternion[] rot, Vector3[] pos, float[] posWeight)
    {
        ref var run = ref _layers[layer];
        var states = _controller!.layers[layer].states;
        var mask = layer == 0 ? null : _controller.layers[layer].mask;
        float fade = run.Next >= 0 && run.FadeDuration > 0f ? Math.Clamp(run.FadeElapsed / run.FadeDuration, 0f, 1f) : 0f;
        float covered = AddState(states[run.Current], run.CurrentTime, 1f - fade, rot, pos, posWeight, mask);
        if (run.Next >= 0) covered += AddState(states[run.Next], run.NextTime, fade, rot, pos, posWeight, mask);
        return covered;
    }

    private float AddState(AnimatorState s, float normalizedTime, float weight, Quaternion[] rot, Vector3[] pos, float[] posWeight, bool[]? mask)
    {
        if (weight <= 0f || s.motion is null) return 0f;
        AddMotion(s.motion, s.Phase(normalizedTime), weight, rot, pos, posWeight, mask);
        return weight;
    }

    // A clip at the phase, or a blend's two neighbouring motions around its parameter's value, each at the same phase.
    private void AddMotion(Motion motion, float phase, float weight, Quaternion[] rot, Vector3[] pos, float[] posWeight, bool[]? mask)
    {
        switch (motion)
        {
            case AnimationClip clip:
                clip.Accumulate(phase * clip.length, weight, rot, pos, posWeight, mask);
                break;
            case BlendMotion blend:
                blend.Weights(_values[blend.ParameterIndex], out int lo, out int hi, out float u);
                if (u < 1f) AddMotion(blend.Children[lo], phase, weight * (1f - u), rot, pos, posWeight, mask);
                if (hi != lo && u > 0f) AddMotion(blend.Children[hi], phase, weight * u, rot, pos, posWeight, mask);
                break;
        }
    }

    private void Bind(Skeleton skeleton)
    {
        _bound = true;
        if (_bones.Length != skeleton.BoneCount) _bones = new Transform?[skeleton.BoneCount];
        for (int i = 0; i < skeleton.BoneCount; i++) _bones[i] = FindBone(transform, skeleton.BoneNames[i]);
    }

    internal static Transform? FindBone(Transform t, string boneName)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.name == boneName) return c;
            var deeper = FindBone(c, boneName);
            if (deeper is not null) return deeper;
        }
        return null;
    }
}
