using Platform;
using Platform.Rendering;

namespace Vantor.Display;

/// <summary>The name label's animation over a footballer: "Common" shows his name for a moment as he starts an action,
/// "Common3" (the long form) for longer; the name shows at once in the colour it was given, fades out and hides.</summary>
/// <remarks>The label stays switched on and shows or hides its texts, so that showing a name switches no component on
/// and makes nothing new.</remarks>
public sealed class NameLabelAnimation : MonoBehaviour
{
    public const string CommonState = "Common";
    public const string LongState = "Common3";
    public const float CommonSeconds = 1.2f;
    public const float LongSeconds = 2.6f;
    public const float FadeSeconds = 0.15f;

    private TextMesh[] _texts = Array.Empty<TextMesh>();
    private Color[] _colors = Array.Empty<Color>(), _faded = Array.Empty<Color>();
    private float _left;

    /// <summary>The state playing now, or null while the label is hidden.</summary>
    public string? Playing { get; private set; }

    public bool Shown { get; private set; }

    protected override void Awake()
    {
        _texts = gameObject.GetComponentsInChildren<TextMesh>(true);
        _colors = new Color[_texts.Length];
        _faded = new Color[_texts.Length];
        Show(false);
    }

    private void Show(bool shown)
    {
        Shown = shown;
        foreach (var t in _texts) t.enabled = shown;
    }

    /// <summary>Plays a state from its start; a state the label does not have plays nothing.</summary>
    public void Play(string state)
    {
        float length = state switch
        {
            CommonState => CommonSeconds,
            LongState => LongSeconds,
            _ => 0f,
        };
        if (length <= 0f) return;
        // The colours the texts were given are where the fade starts from; a text still in the colour the fade gave it
        // comes back whole.
        for (int i = 0; i < _texts.Length; i++)
        {
            if (Playing == null || _texts[i].color != _faded[i]) _colors[i] = _texts[i].color;
            _texts[i].color = _faded[i] = _colors[i];
        }
        Playing = state;
        _left = length;
        Show(true);
    }

    protected override void Update()
    {
        if (Playing == null) return;
        _left -= Time.deltaTime;
        if (_left <= 0f)
        {
            Playing = null;
            for (int i = 0; i < _texts.Length; i++) _texts[i].color = _colors[i];
            Show(false);
            return;
        }
        if (_left >= FadeSeconds) return;
        float a = _left / FadeSeconds;
        for (int i = 0; i < _texts.Length; i++)
        {
            var c = _colors[i];
            _texts[i].color = _faded[i] = new Color(c.r, c.g, c.b, c.a * a);
        }
    }
}
