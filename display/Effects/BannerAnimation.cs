using Platform;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>The banner's "Common" animation: it pops up, stays while its slot is busy and then goes.</summary>
/// <remarks>The banner stays switched on and shows or hides its drawings, so that a cast switches no component on.</remarks>
public sealed class BannerAnimation : MonoBehaviour
{
    public const float PopSeconds = 0.15f;
    private float _left;
    private Behaviour[] _drawn = Array.Empty<Behaviour>();
    private TextMesh[] _texts = Array.Empty<TextMesh>();
    private float[] _smallest = Array.Empty<float>();
    public string? Playing { get; private set; }

    public bool Shown { get; private set; }

    protected override void Awake()
    {
        var renderers = gameObject.GetComponentsInChildren<Renderer>(true);
        var texts = gameObject.GetComponentsInChildren<TextMesh>(true);
        _drawn = new Behaviour[renderers.Length + texts.Length];
        renderers.CopyTo(_drawn, 0);
        texts.CopyTo(_drawn, renderers.Length);
        _texts = texts;
        _smallest = new float[texts.Length];
        for (int i = 0; i < texts.Length; i++) _smallest[i] = texts[i].minPixels;
        Show(false);
    }

    private void Show(bool shown)
    {
        Shown = shown;
        foreach (var d in _drawn) d.enabled = shown;
    }

    public void Play(string state)
    {
        Playing = state;
        _left = SkillCastController.BusySeconds;
        Show(true);
        Pop(0.2f);
    }

    // The banner at a share of its size; its texts keep to it, their smallest letters as small as the share (a name at its
    // readable size over a banner still popping up stood far out of it).
    private void Pop(float share)
    {
        transform.localScale = Vector3.one * share;
        for (int i = 0; i < _texts.Length; i++) _texts[i].minPixels = _smallest[i] * share;
    }

    protected override void Update()
    {
        if (Playing == null) return;
        _left -= Time.deltaTime;
        float shown = SkillCastController.BusySeconds - _left;
        Pop(Math.Min(1f, 0.2f + 0.8f * shown / PopSeconds));
        if (_left > 0) return;
        Playing = null;
        Show(false);
    }
}
