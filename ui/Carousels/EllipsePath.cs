using Platform;

/// <summary>A ring of slots turning slowly round an ellipse, drawn with perspective (small and clear at the top, large and opaque at the front); each slot passing the hidden top is relabelled with the next data index, like a lottery drum.</summary>
/// <remarks>
/// On request it spins along an authored curve for at least two turns and stops with a chosen data entry at the front,
/// then reports the end and stands still until restarted. The spin's constants are tuned for ten slots. Nothing moves
/// before the data count is set.
/// </remarks>
public sealed class EllipsePath : MonoBehaviour
{
    public delegate void VoidDelegate(int index, int realIndex, GameObject obj);

    public GameObject? goTemp;
    public GameObject? focusGo;
    public float centerX;
    public float centerY;
    public float xLength = 500f;
    public float yLength = 200f;
    public float speed = -0.2f;
    public int count = 10;
    public Action? finishedCallback;
    public GameObject?[] gos = Array.Empty<GameObject?>();
    public float[] angles = Array.Empty<float>();
    public int[] indexList = Array.Empty<int>();
    public bool pause = true;
    public bool speedUp;
    public float targetAngle;
    public float curAngle;
    public float time;
    public float addAngle;
    public int itemIndex = -1;
    public int realIndex = -1;
    public int maxCount;
    public AnimationCurve animCurve = new();
    public VoidDelegate? onUpdateItem;

    private readonly List<int> _keys = new();

    private int N => gos.Length;

    protected override void Awake()
    {
        gos = new GameObject?[count];
        angles = new float[count];
        indexList = new int[count];
    }

    public void setMaxCount(int _count)
    {
        maxCount = _count;
        initEllipse();
    }

    public void initEllipse()
    {
        int n = N;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var go = goTemp != null ? EngineObject.Instantiate(goTemp, transform, false) : new GameObject("slot", typeof(RectTransform));
            if (go.transform.parent != transform) go.transform.SetParent(transform, false);
            go.SetActive(true);
            gos[i] = go;
            angles[i] = -630f + 360f / n * i;
            indexList[i] = i;
        }
        addAngle = -360f / n;
        pause = false;
        SlowStep();
        updateItems(-1);
    }

    public void updateItems(int index)
    {
        if (index < 0)
        {
            for (int i = 0; i < N; i++) Raise(i);
        }
        else if (index < N) Raise(index);
    }

    private void Raise(int i)
    {
        if (gos[i] is { } go) onUpdateItem?.Invoke(i, indexList[i], go);
    }

    public void refreshAll() => updateItems(-1);

    public void reStart() => pause = false;

    /// <summary>Spins at least two turns and stops with data index (<paramref name="index"/> − 1) at the front (for ten slots).</summary>
    public void setTarget(int index)
    {
        if (N == 0 || maxCount < 1)
        {
            Debug.LogWarning("EllipsePath '" + name + "': a spin before the data count is set is refused");
            return;
        }
        pause = false;
        speedUp = true;
        int last = Math.Max(0, Rem(itemIndex, N));
        float x = angles[last] % -360f;
        targetAngle = -270f - x - 720f;
        realIndex = Rem(index + maxCount - 26, maxCount);
        curAngle = 0f;
        time = 0f;
    }

    /// <summary>The remainder of integer division truncating toward zero (a negative dividend keeps its sign).</summary>
    private static int Rem(int a, int b) => b == 0 ? 0 : a % b;

    protected override void Update()
    {
        if (speedUp)
        {
            time += Time.deltaTime;
            float a = animCurve.Evaluate(time * 0.5f);
            float v = targetAngle * a;
            addAngle -= curAngle - v;
            if (targetAngle >= v)
            {
                pause = true;
                speedUp = false;
                Place(targetAngle, true);
                finishedCallback?.Invoke();
            }
            else Place(v, false);
            curAngle = v;
            return;
        }
        if (pause || maxCount < 1) return;
        addAngle += speed;
        SlowStep();
    }

    private void SlowStep()
    {
        for (int i = 0; i < N; i++) angles[i] += speed;
        Place(0f, false);
    }

    /// <summary>Places the slots at their angles plus an offset, orders them by height with the focus marker between back and front, and relabels the slot passing the top.</summary>
    private void Place(float v, bool store)
    {
        int n = N;
        _keys.Clear();
        _keys.Add((int)MathF.Truncate(yLength) * 100 + n);
        for (int i = 0; i < n; i++)
        {
            float theta = angles[i] + v;
            if (store) angles[i] = theta;
            float rad = theta * MathF.PI / 180f;
            float x = centerX + xLength * MathF.Cos(rad);
            float y = centerY + yLength * MathF.Sin(rad);
            var go = gos[i];
            if (go == null) continue;
            go.transform.localPosition = new Vector3(x, y, 0f);
            float f = Math.Abs(y / yLength - 1f);
            float s = f * 0.2f + 0.4f;
            go.transform.localScale = new Vector3(s, s, 0f);
            if (go.GetComponent<CanvasGroup>() is { } g) g.alpha = f * 0.5f;
            _keys.Add(i + (int)MathF.Ceiling(yLength - y) * 100);
        }
        _keys.Sort();
        for (int k = 0; k < _keys.Count; k++)
        {
            // The slot in the key's last two digits, also for a band above the half-axis (a negative key).
            int slot = ((_keys[k] % 100) + 100) % 100;
            if (slot < n) gos[slot]?.transform.SetSiblingIndex(k);
            else focusGo?.transform.SetSiblingIndex(k);
        }
        if (n > 0 && MathF.Ceiling(-addAngle) >= 360f / n)
        {
            addAngle += 360f / n;
            itemIndex++;
            realIndex++;
            int s = Rem(itemIndex, n);
            if (maxCount != 0) indexList[s] = Rem(n + realIndex, maxCount);
            Raise(s);
        }
    }
}
