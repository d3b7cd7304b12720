using Platform;

namespace Vantor.Display;

/// <summary>Starts each preview footballer's clip once, at the share of the clip he is to be seen at.</summary>
public sealed class PreviewMotions : MonoBehaviour
{
    private readonly List<(Animator Animator, int Hash, float Start)> _plays = new();
    private bool _started;

    public void Add(GameObject player, string clip, float start) =>
        _plays.Add((player.GetComponent<Animator>()!, AnimationHashMap.Hash(clip), start));

    public bool Has(GameObject player)
    {
        var a = player.GetComponent<Animator>();
        foreach (var p in _plays) if (p.Animator == a) return true;
        return false;
    }

    protected override void Update()
    {
        if (_started) return;
        _started = true;
        foreach (var (animator, hash, start) in _plays) animator.Play(hash, 0, start);
    }
}
