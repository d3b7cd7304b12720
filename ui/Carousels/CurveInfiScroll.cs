using Platform;

/// <summary>The endless curve carousel: a ring of <see cref="VisibleItemCount"/> slots laid out along authored curves shows a longer list of <see cref="MaxItemCount"/> data entries by relabelling the slots as they wrap round.</summary>
/// <remarks>
/// The ring position runs in [0, 1); slot s stands at curve parameter position + interval × s, and the slot at the peak
/// of the depth curve is the centre. A drag moves the ring; when it ends the ring glides (at the fixed step) to the
/// nearest rest position, or travels back to a spring-back limit. The scripts travel or jump to a data entry. The
/// curves must repeat with period 1 for a seamless wrap; the depth curve is expected to peak at 0.5.
/// Nothing moves before <see cref="SetInit"/>: such calls are refused with a console line.
/// </remarks>
public sealed class CurveInfiScroll : MonoBehaviour
{
    /// <summary>Ties between distances closer than this count as ties (the rest positions are sums of rounded steps).</summary>
    private const float Tie = 1e-5f;

    public bool NeedReBack;
    public float Speed = 1f;
    public float Factor = 0.5f;
    public AnimationCurve positionCurve = new();
    public AnimationCurve ScaleCurve = new();
    public AnimationCurve DepthCurve = new();
    public ScrollDir Direction = ScrollDir.Horizontal;
    public float RangeValue = 1f;
    public int VisibleItemCount;
    public int MaxItemCount;
    public float ErrorFloat = 0.005f;
    public GameObject? Item;
    public Transform? ItemParent;
    public CurveInfiItem[]? itemList;
    public CurveInfiItem? topItem;
    public CurveInfiItem? bottomItem;
    public float[] keyFramValue = Array.Empty<float>();
    public Vector3 vec3Pos = Vector3.one;
    public Vector3 vec3Sca = Vector3.one;
    public Vector3 orgVec = Vector3.one;
    public float curValue;
    public float realCurValue;
    public float interval;
    public int centerIndex = -1;
    public int noUseNum;
    public float maxBorder;
    public float minBorder;
    public bool isDrag;
    public bool needTween;
    public bool needMoving;
    public bool tweenPlus = true;
    public float targetValue;
    public float[] targetRealIndexValue = Array.Empty<float>();
    public float targetRealCurValue;
    public int reBackIndex = -1;
    public int setRealCenterIndex = -1;
    public bool needReSetCenter;
    public float targetHeight = 2160f;
    public float targetWidth = 1080f;

    private int V => VisibleItemCount;

    private int M => MaxItemCount;

    /// <summary>Design units per screen pixel along the scroll axis.</summary>
    public float screenFactor => Direction == ScrollDir.Vertical ? targetHeight / Screen.height : targetWidth / Screen.width;

    /// <summary>The centre slot, once the ring has been set up.</summary>
    public CurveInfiItem? CenterItem => itemList != null && centerIndex >= 0 && centerIndex < itemList.Length ? itemList[centerIndex] : null;

    private bool Ready(string what)
    {
        if (CenterItem != null) return true;
        Debug.LogWarning("CurveInfiScroll '" + name + "': " + what + " before SetInit is refused");
        return false;
    }

    public void SetInit(int viewCout, int maxCount)
    {
        if (viewCout <= 0 || maxCount <= 0) return;
        curValue = realCurValue = targetRealCurValue = interval = targetValue = 0f;
        centerIndex = setRealCenterIndex = -1;
        isDrag = needTween = needMoving = false;
        tweenPlus = true;
        VisibleItemCount = viewCout;
        MaxItemCount = maxCount;
        Init();
    }

    public void SetNoUseNum(int num) => noUseNum = num;

    private Transform Parent => ItemParent != null ? ItemParent : transform;

    /// <summary>Makes the slots (the scripts register their callbacks on them before the set-up).</summary>
    public void CreatItems(int viewCount)
    {
        VisibleItemCount = viewCount;
        if (itemList == null || itemList.Length < viewCount) Grow(viewCount);
        for (int s = 0; s < viewCount; s++)
        {
            if (itemList![s] != null) continue;
            MakeSlot(s, getPos(s));
        }
    }

    /// <summary>The slot list grows, keeping its slots, when a set-up asks for more of them.</summary>
    private void Grow(int n)
    {
        var list = new CurveInfiItem[n];
        if (itemList != null) Array.Copy(itemList, list, Math.Min(itemList.Length, n));
        itemList = list;
    }

    private CurveInfiItem? MakeSlot(int s, Vector3 at)
    {
        if (Item == null) return null;
        var go = ExtendUtil.CloneThis(Item, Parent, at, Vector3.one);
        go.SetActive(true);
        var item = go.GetComponent<CurveInfiItem>() ?? go.AddComponent<CurveInfiItem>();
        itemList![s] = item;
        item.SetIndex(s);
        return item;
    }

    public void Init()
    {
        if (V <= 0 || M <= 0 || Item == null) return;
        interval = MathF.Round(1f / V * 100f, MidpointRounding.ToEven) / 100f;
        orgVec = new Vector3(0f, 0f, 1f);
        if (itemList == null || itemList.Length < V) Grow(V);
        targetRealIndexValue = new float[M + 1];
        keyFramValue = new float[V];
        int c = V / 2;
        for (int s = 0; s < V; s++)
        {
            keyFramValue[s] = interval * (s - c) + 0.5f;
            var slot = itemList![s] ?? MakeSlot(s, getPos(s))!;
            slot.SetCIScorll(this);
            slot.SetIndex(s);
            slot.SetRealIndex(V - s);
        }
        bottomItem = itemList![0];
        topItem = itemList[V - 1];
        for (int i = 0; i < targetRealIndexValue.Length; i++) targetRealIndexValue[i] = keyFramValue[0] + interval * (i - c);
        minBorder = keyFramValue[0] - 0.005f;
        maxBorder = keyFramValue[0] + interval * (M - noUseNum - 1) + 0.005f;
        SetCurValue(keyFramValue[0]);
        GetCenterItem();
    }

    private bool Refused(int realIndex) =>
        CenterItem is not { } centre || realIndex == centre.RealIndex || realIndex - 1 < 0 || realIndex - 1 >= targetRealIndexValue.Length || needTween || needMoving || isDrag;

    /// <summary>Travels (at the carousel's speed) until data index <paramref name="realIndex"/> stands in the middle.</summary>
    public void MovingTo(int realIndex)
    {
        if (!Ready("a move")) return;
        if (Refused(realIndex)) return;
        targetRealCurValue = targetRealIndexValue[realIndex - 1];
        needMoving = true;
    }

    /// <summary>Jumps so that data index <paramref name="realIndex"/> stands in the middle (from the ring's first position).</summary>
    public void SetTo(int realIndex)
    {
        if (!Ready("a jump")) return;
        if (Refused(realIndex)) return;
        setRealCenterIndex = realIndex;
        needReSetCenter = true;
        targetRealCurValue = targetRealIndexValue[realIndex - 1];
        SetCurValue(targetRealCurValue);
    }

    public void SetReBack(int value)
    {
        NeedReBack = true;
        reBackIndex = value;
    }

    public void CloseReBack() => NeedReBack = false;

    public float GetValue(float value) => Math.Abs(value) >= 1f ? value - MathF.Floor(value) : value;

    /// <summary>One value step: the ring moves to a new position, refused past the travel borders (which also stops a glide or travel).</summary>
    public void SetCurValue(float value)
    {
        float a = realCurValue + (value - curValue);
        if (a > maxBorder || a < minBorder)
        {
            needTween = false;
            needMoving = false;
            return;
        }
        realCurValue = a;
        ErrorFloat = value > curValue ? Math.Abs(ErrorFloat) : -Math.Abs(ErrorFloat);
        if (Math.Abs(value) >= 1f) value -= MathF.Floor(value);
        curValue = value < 0f ? value + 1f : value;
        UpdateItem();
    }

    public void UpdateItem()
    {
        GetCenterItem();
        if (itemList == null) return;
        for (int s = 0; s < V && s < itemList.Length; s++)
        {
            if (itemList[s] == null) continue;
            vec3Pos = getPos(s);
            vec3Sca = getScale(s);
            itemList[s].SetPos(vec3Pos);
            itemList[s].SetScale(vec3Sca);
        }
    }

    private float T(int s) => curValue + interval * s;

    public Vector3 getPos(int index) => new(getX(index), getY(index), 1f);

    public float getX(int index) => Direction == ScrollDir.Horizontal ? positionCurve.Evaluate(T(index)) * RangeValue : orgVec.x;

    public float getY(int index) => Direction == ScrollDir.Vertical ? positionCurve.Evaluate(T(index)) * RangeValue : orgVec.y;

    public Vector3 getScale(int index) => new(getScaleX(index), getScaleY(index), vec3Sca.z);

    public float getScaleX(int index) => ScaleCurve.Evaluate(T(index));

    public float getScaleY(int index) => ScaleCurve.Evaluate(T(index));

    /// <summary>Finds the slot at the depth peak, relabels the ring when the centre moved (or a jump is pending) and updates the centre flags.</summary>
    public void GetCenterItem()
    {
        if (itemList == null || V <= 0) return;
        int a = 0;
        float best = float.NegativeInfinity;
        for (int s = 0; s < V; s++)
        {
            float d = DepthCurve.Evaluate(curValue + ErrorFloat + interval * s);
            if (d > best)
            {
                best = d;
                a = s;
            }
        }
        if (a == centerIndex && setRealCenterIndex == -1) return;
        if (setRealCenterIndex != -1)
        {
            // As if the ring had been dragged from its first position to the target: one shift per rest step.
            int steps = setRealCenterIndex - 1 - V / 2;
            for (int i = 0; i < steps; i++) ShiftForward();
            for (int i = 0; i < -steps; i++) ShiftBackward();
            setRealCenterIndex = -1;
        }
        else if (centerIndex != -1)
        {
            int d = a - centerIndex;
            if ((Math.Abs(d) <= 1 && a > centerIndex) || (Math.Abs(d) >= 2 && a < centerIndex)) ShiftBackward();
            else ShiftForward();
        }
        centerIndex = a;
        for (int s = 0; s < V; s++)
        {
            var slot = itemList[s];
            if (slot == null) continue;
            if (s == a)
            {
                if (needReSetCenter) slot.isFirst = true;
                slot.IsCenter = true;
            }
            else slot.IsCenter = false;
        }
    }

    /// <summary>The slot with the lowest data index takes the index V higher and becomes the one with the highest.</summary>
    private void ShiftForward()
    {
        if (topItem == null || itemList == null) return;
        topItem.SetRealIndex(topItem.RealIndex + V);
        bottomItem = topItem;
        topItem = itemList[(topItem.index - 1 + V) % V];
    }

    private void ShiftBackward()
    {
        if (bottomItem == null || itemList == null) return;
        bottomItem.SetRealIndex(bottomItem.RealIndex - V);
        topItem = bottomItem;
        bottomItem = itemList[(bottomItem.index + 1) % V];
    }

    /// <summary>A drag begins on a slot: accepted unless the ring glides or travels.</summary>
    public void DragBegin()
    {
        if (!Ready("a drag")) return;
        if (!needTween && !needMoving) isDrag = true;
    }

    /// <summary>One drag movement (screen pixels): at most 0.8 of a slot's distance per step.</summary>
    public void DragStep(Vector2 delta)
    {
        if (CenterItem == null || needTween || needMoving) return;
        float p = Direction == ScrollDir.Horizontal ? delta.x : delta.y;
        if (p == 0f) return;
        float d = p * Factor * screenFactor;
        float max = 0.8f * interval;
        if (Math.Abs(d) > max) d = MathF.CopySign(max, d);
        SetCurValue(curValue + d);
    }

    public void DragEnd()
    {
        isDrag = false;
        if (CenterItem is not { } centre || needTween || needMoving) return;
        if (NeedReBack && reBackIndex < centre.RealIndex) MovingTo(reBackIndex);
        else CheckNeedTween();
    }

    /// <summary>Starts the glide to the nearest rest position (across the wrap when that is nearer).</summary>
    public void CheckNeedTween()
    {
        var K = keyFramValue;
        if (K.Length == 0) return;
        float last = K[^1];
        float x = curValue;
        for (int s = 0; s < K.Length; s++)
        {
            if (K[s] == x)
            {
                needTween = false;
                return;
            }
            if (x > last)
            {
                if (Math.Abs(K[0] + 1f - x) < Math.Abs(x - last) - Tie) Glide(K[0], false);
                else Glide(last, true);
                return;
            }
            if (x < K[0])
            {
                if (Math.Abs(x - (last - 1f)) <= Math.Abs(K[0] - x) + Tie) Glide(last, false);
                else Glide(K[0], true);
                return;
            }
            if (s >= 1 && K[s - 1] < x && x < K[s])
            {
                Glide(Math.Abs(K[s] - x) <= Math.Abs(x - K[s - 1]) + Tie ? K[s] : K[s - 1], true);
                return;
            }
        }
    }

    private void Glide(float target, bool plus)
    {
        targetValue = target;
        tweenPlus = plus;
        needTween = true;
    }

    protected override void FixedUpdate()
    {
        float step = Speed * Time.fixedDeltaTime;
        if (needTween) Tweennig(step);
        if (needMoving) Moving(step);
    }

    /// <summary>One glide step; snapping applies the rest position exactly.</summary>
    public void Tweennig(float step)
    {
        float t = targetValue, x = curValue;
        if (tweenPlus)
        {
            if (t > x)
            {
                SetCurValue(x + step);
                if (needTween && curValue >= t) Snap(t);
            }
            else if (t < x)
            {
                SetCurValue(x - step);
                if (needTween && curValue <= t) Snap(t);
            }
            else needTween = false;
            return;
        }
        // Across the wrap: forward when the target is the first rest position, backward when it is the last.
        bool forward = keyFramValue.Length > 0 && t == keyFramValue[0];
        if (forward)
        {
            SetCurValue(x + step);
            if (needTween && curValue < 0.5f && curValue >= t) Snap(t);
        }
        else
        {
            SetCurValue(x - step);
            if (needTween && curValue >= 0.5f && curValue <= t) Snap(t);
        }
    }

    private void Snap(float t)
    {
        SetCurValue(t);
        needTween = false;
    }

    /// <summary>One travel step towards the target distance; arriving settles on the nearest rest position.</summary>
    public void Moving(float step)
    {
        if (realCurValue > targetRealCurValue)
        {
            SetCurValue(curValue - step);
            if (!needMoving) return;
            if (realCurValue <= targetRealCurValue) Finish();
        }
        else if (realCurValue < targetRealCurValue)
        {
            SetCurValue(curValue + step);
            if (!needMoving) return;
            if (realCurValue >= targetRealCurValue) Finish();
        }
        else Finish();
    }

    private void Finish()
    {
        needMoving = false;
        CheckNeedTween();
    }
}
