using Platform;
using Platform.Tweening;

/// <summary>The slot-machine reel: cells in a column that spins forwards or backwards and stops on a cell, reporting each cell that passes the window.</summary>
/// <remarks>The reel's content is its child "Content" (or the reel itself); cells are its children, <see cref="cellHeight"/> apart.</remarks>
public sealed class OneArmBandit : MonoBehaviour
{
    private float _position;
    private int _shown = -1;
    private Tween? _spin;

    public int childNum = 10;
    public int times = 1;
    public float duration = 1f;
    public int minTimes = 4;
    public int maxTimes = 8;
    public float cellHeight = 120f;

    public Action? finishedCallback;

    /// <summary>Cell index and object (the reel passes no object).</summary>
    public Action<int, GameObject?>? updateCallback;

    /// <summary>The cell under the window.</summary>
    public int CurrentCell => Mod((int)MathF.Round(_position));

    public bool Spinning => _spin != null && _spin.IsActive();

    private RectTransform Content => (transform.Find("Content") ?? transform) as RectTransform ?? (RectTransform)transform;

    private int Mod(int v) => ((v % childNum) + childNum) % childNum;

    public void Play(int index) => Spin(index, 1);

    public void PlayBack(int index) => Spin(index, -1);

    private void Spin(int index, int direction)
    {
        _spin?.Kill();
        int target = Mod(index);
        int here = Mod((int)MathF.Round(_position));
        int steps = direction > 0 ? Mod(target - here) : -Mod(here - target);
        float end;
        float time;
        Ease ease;
        if (times <= 1)
        {
            // One direct move to the cell.
            end = MathF.Round(_position) + steps;
            time = duration;
            ease = Ease.OutCubic;
        }
        else
        {
            // A run-up, whole turns, and a final stop.
            int turns = System.Random.Shared.Next(minTimes, Math.Max(minTimes, maxTimes) + 1);
            end = MathF.Round(_position) + steps + direction * turns * childNum;
            time = duration * times;
            ease = Ease.InOutCubic;
        }
        _spin = Tweens.To(v => Place(v), _position, end, time).SetEase(ease).SetTarget(this)
            .OnComplete(() => finishedCallback?.Invoke());
    }

    public void SetPosition(int index, bool isBack)
    {
        _spin?.Kill();
        Place(Mod(index));
    }

    /// <summary>Kills the running spin where it stands, without its finishing call.</summary>
    public void Stop()
    {
        _spin?.Kill();
        _spin = null;
    }

    private void Place(float position)
    {
        _position = position;
        var c = Content;
        c.anchoredPosition = new Vector2(c.anchoredPosition.x, Mathf.Repeat(position, childNum) * cellHeight);
        int cell = CurrentCell;
        if (cell == _shown) return;
        _shown = cell;
        updateCallback?.Invoke(cell, null);
    }
}
