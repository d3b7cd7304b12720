/*
 * Drives the entrance from Update: Start hides the items, a later frame records their laid-out
 * places and shows them, and Play sends them from startPos to those places. Play picks the order
 * by playMode, and every path ends in Move, which starts the tweens of one item. Enabling again
 * replays with the places recorded the first time.
 */
using System.Collections;
using Platform;
using Platform.Tweening;

/// <summary>Brings a set of items in from their start positions to their laid-out places, all at once, one after another or with fixed delays, optionally fading them in; plays each time it is enabled.</summary>
public sealed class UIMoveAnimation : MonoBehaviour
{
    public enum PlayMode
    {
        All = 0,
        OneByOne = 1,
        Delay = 2,
    }

    public PlayMode playMode;
    public bool fade;
    public float duration = 0.5f;
    public float delay = 0.5f;
    public float fadeDelay = 0.5f;
    public MoveItemInfo[] itemInfos = Array.Empty<MoveItemInfo>();
    public bool isInited;
    public bool isPlayed;
    public int frameCount;

    /// <summary>
    /// Leaves isInited set: measuring again could take a spot halfway through a move as the end
    /// place.
    /// </summary>
    protected override void OnEnable() => isPlayed = false;

    protected override void Start()
    {
        foreach (var it in itemInfos)
            if (it.rectTransform != null) it.rectTransform.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!isInited)
        {
            // The first frame only counts, so the layout has placed the items before their places are taken.
            if (frameCount >= 1)
            {
                foreach (var it in itemInfos)
                {
                    if (it.rectTransform == null) continue;
                    it.endPos = it.rectTransform.anchoredPosition;
                    it.graphicTweens = new Tween?[it.graphics.Length];
                    it.rectTransform.gameObject.SetActive(true);
                }
                isInited = true;
            }
        }
        // Runs in the same Update that shows the items, so they jump to startPos before being
        // drawn at their end places.
        if (isInited && !isPlayed) Play();
        frameCount++;
    }

    public void Play()
    {
        isPlayed = true;
        foreach (var it in itemInfos)
        {
            if (it.rectTransform == null) continue;
            // A move still running would go on writing the position and undo the reset below.
            it.rtTween?.Kill();
            it.rectTransform.anchoredPosition = it.startPos;
            if (fade) foreach (var g in it.graphics) if (g != null) g.alpha = 0f;
        }
        switch (playMode)
        {
            case PlayMode.All:
                foreach (var it in itemInfos) Move(it, 0f);
                break;
            case PlayMode.OneByOne:
                PlayOneByOne(0);
                break;
            case PlayMode.Delay:
                StartCoroutine(PlayDelay(0));
                break;
        }
    }

    public void PlayOneByOne(int index)
    {
        if (index >= itemInfos.Length) return;
        var t = Move(itemInfos[index], 0f);
        // The next item starts when this one lands: with three items at 0.5 s each, the last lands
        // after about 1.5 s. An item without a rectangle is passed over at once.
        if (t != null) t.OnComplete(() => PlayOneByOne(index + 1));
        else PlayOneByOne(index + 1);
    }

    public IEnumerator PlayDelay(int index)
    {
        if (index >= itemInfos.Length) yield break;
        // Starts are spaced by delay, whatever the duration. With the defaults, item 2 moves at
        // about 1.0 s and begins to fade in at about 1.5 s.
        Move(itemInfos[index], fadeDelay);
        yield return new WaitForSeconds(delay);
        yield return PlayDelay(index + 1);
    }

    private Tween? Move(MoveItemInfo it, float fadeAfter)
    {
        if (it.rectTransform == null) return null;
        it.rtTween = it.rectTransform.TweenLocalMove(new Vector3(it.endPos.x, it.endPos.y, 0f), duration);
        if (fade)
            for (int i = 0; i < it.graphics.Length; i++)
            {
                // Declared inside the loop so that each tween's setter keeps its own group.
                var g = it.graphics[i];
                if (g == null) continue;
                var ft = Tweens.To(v => g.alpha = v, g.alpha, 1f, duration).SetTarget(g).SetDelay(fadeAfter);
                // graphicTweens is empty until Update has sized it, so the bound matters if Play
                // is called earlier.
                if (i < it.graphicTweens.Length) it.graphicTweens[i] = ft;
            }
        return it.rtTween;
    }
}
