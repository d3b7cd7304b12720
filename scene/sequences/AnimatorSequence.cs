using Platform;

/// <summary>A queue of steps "when state X reaches normalised time t, run this", worked off one after the other.</summary>
/// <remarks>A step whose state never becomes current gives up after <see cref="StepTimeout"/> seconds, so that it does
/// not hold the steps behind it for ever; its action is not run.</remarks>
public sealed class AnimatorSequence : MonoBehaviour
{
    /// <summary>Seconds a step waits for its state before it is dropped.</summary>
    public const float StepTimeout = 10f;

    private static Pool<AnimSqeData>? s_pool;

    public static Pool<AnimSqeData> mDataPool => s_pool ??= new Pool<AnimSqeData>(5);

    public Animator? mAnimator;
    public readonly List<AnimSqeData> mList = new();
    public AnimSqeData? mCurData;
    private float _waited;

    protected override void Start() => mAnimator = GetComponent<Animator>();

    public void AddSequence(AnimSqeData data)
    {
        mList.Add(data);
        UpdateCur();
    }

    public void UpdateCur()
    {
        if (mCurData != null || mList.Count == 0) return;
        mCurData = mList[0];
        mList.RemoveAt(0);
        _waited = 0f;
    }

    public void Clear()
    {
        if (mCurData != null) mDataPool.Recyle(mCurData);
        mCurData = null;
        mList.Clear();
    }

    public void Play(string Name) => mAnimator?.Play(Name);

    public void CrossFade(string name, float time) => mAnimator?.CrossFade(name, time);

    protected override void Update()
    {
        if (mAnimator == null || mCurData == null) return;
        var info = mAnimator.GetCurrentAnimatorStateInfo(0);
        bool inState = mCurData.Name != null && info.IsName(mCurData.Name);
        if (mCurData.CheckCondition(info)) mCurData.DoAction();
        else
        {
            _waited = inState ? 0f : _waited + Time.deltaTime;
            if (_waited < StepTimeout) return;
        }
        mDataPool.Recyle(mCurData);
        mCurData = null;
        UpdateCur();
    }
}
