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
    public string? Playing { get; private set; }

    public bool Shown { get; private set; }

    protected override void Awake()
    {
        var renderers = gameObject.GetComponentsInChildren<Renderer>(true);
        var texts = gameObject.GetComponentsInChildren<TextMesh>(true);
        _drawn = new Behaviour[renderers.Length + texts.Length];
        renderers.CopyTo(_drawn, 0);
        texts.CopyTo(_drawn, renderers.Length);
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
        transform.localScale = Vector3.one * 0.2f;
    }

    protected override void Update()
    {
        if (Playing == null) return;
        _left -= Time.deltaTime;
        float shown = SkillCastController.BusySeconds - _left;
        transform.localScale = Vector3.one * Math.Min(1f, 0.2f + 0.8f * shown / PopSeconds);
        if (_left > 0) return;
        Playing = null;
        Show(false);
    }
}
