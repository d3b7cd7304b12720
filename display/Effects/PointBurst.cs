/*
 * Restart zeroes the age and Update adds frame time to it; both then call Animate, which sets
 * scale and opacity from it.
 */
using Platform;
using Platform.UI;

namespace Vantor.Display;

/// <summary>The default touch effect's burst: it widens from half its size and fades over its 0.6 s.</summary>
public sealed class PointBurst : MonoBehaviour
{
    private float _age;
    private Graphic? _graphic;
    private float _alpha = -1f;

    public void Restart()
    {
        _age = 0f;
        Animate();
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        Animate();
    }

    private void Animate()
    {
        _graphic ??= GetComponent<Graphic>();
        float u = Math.Clamp(_age / PointEffect.ShowSeconds, 0f, 1f);
        transform.localScale = Vector3.one * (0.5f + 0.7f * u);
        if (_graphic == null) return;
        // Read once, before the first write below, so that a restarted burst does not start from
        // an already faded alpha.
        if (_alpha < 0f) _alpha = _graphic.color.a;
        var c = _graphic.color;
        // Halfway, u = 0.5 leaves 75% of the starting alpha.
        _graphic.color = new Color(c.r, c.g, c.b, _alpha * (1f - u * u));
    }
}
