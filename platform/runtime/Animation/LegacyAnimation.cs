namespace Platform;

/// <summary>The older clip player: named skeletal clips on an object, one played at a time from its start by the world's
/// scaled time, posing the bones below the object. A clip that does not loop holds its last frame and stops playing.</summary>
public sealed class LegacyAnimation : MonoBehaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private AnimationClip? _current;
    private string? _currentName;
    private float _time;
    private Skeleton? _boundTo;
    private Transform?[] _bones = Array.Empty<Transform?>();
    private Quaternion[] _rot = Array.Empty<Quaternion>();
    private Vector3[] _pos = Array.Empty<Vector3>();
    private float[] _weight = Array.Empty<float>();

    /// <summary>The clip <see cref="Play()"/> plays: the first one added unless set.</summary>
    public AnimationClip? clip { get; set; }

    public int GetClipCount() => _clips.Count;

    /// <summary>Adds a clip under a name (a clip already under the name is replaced).</summary>
    public void AddClip(AnimationClip clip, string newName)
    {
        _clips[newName] = clip;
        this.clip ??= clip;
    }

    public AnimationClip? GetClip(string name) => _clips.TryGetValue(name, out var c) ? c : null;

    public bool isPlaying => _current is not null;

    public bool IsPlaying(string name) => _current is not null && _currentName == name;

    /// <summary>Seconds into the clip that plays.</summary>
    public float time => _time;

    /// <summary>Plays the default clip from its start; false without one.</summary>
    public bool Play()
    {
        if (clip is null) return false;
        foreach (var (name, c) in _clips)
            if (ReferenceEquals(c, clip)) return Play(name);
        Start(clip, clip.name);
        return true;
    }

    /// <summary>Plays the clip of the name from its start; false (with a warning) when the object has no such clip.</summary>
    public bool Play(string animation)
    {
        if (!_clips.TryGetValue(animation, out var c))
        {
            Debug.LogWarning($"Animation on '{name}': no clip '{animation}'");
            return false;
        }
        Start(c, animation);
        return true;
    }

    public void Stop()
    {
        _current = null;
        _currentName = null;
    }

    private void Start(AnimationClip c, string clipName)
    {
        _current = c;
        _currentName = clipName;
        _time = 0f;
        Pose();
    }

    protected override void Update()
    {
        if (_current is null) return;
        _time += Time.deltaTime;
        Pose();
        if (!_current.isLooping && _time >= _current.length) Stop();
    }

    private void Pose()
    {
        var skeleton = _current!.Skeleton;
        if (!ReferenceEquals(_boundTo, skeleton))
        {
            _boundTo = skeleton;
            int n = skeleton.BoneCount;
            _bones = new Transform?[n];
            _rot = new Quaternion[n];
            _pos = new Vector3[n];
            _weight = new float[n];
            for (int i = 0; i < n; i++) _bones[i] = Animator.FindBone(transform, skeleton.BoneNames[i]);
        }
        Array.Clear(_rot);
        Array.Clear(_pos);
        Array.Clear(_weight);
        _current.Accumulate(_time, 1f, _rot, _pos, _weight, null);
        Animator.Resolve(_rot, _pos, _weight, skeleton, true);
        for (int b = 0; b < _bones.Length; b++)
        {
            if (_bones[b] is not { } t) continue;
            t.localRotation = _rot[b];
            t.localPosition = _pos[b];
        }
    }
}
