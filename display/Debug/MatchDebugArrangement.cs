using Platform;
using Platform.UI;

namespace Vantor.Display;

/// <summary>Lays the match debug panel out for the screen it opens on. As built it is for a wide screen (1280 by 720, its
/// three columns side by side); on an upright screen (the game's window) the player's column goes under the match's and the
/// side's, and the panel fits the screen's width, so that every field and button is on the screen.</summary>
public sealed class MatchDebugArrangement : MonoBehaviour
{
    /// <summary>Canvas units of the upright layout's width.</summary>
    public const float UprightWidth = 800f;

    // Where the player's column moves on an upright screen: to the left edge, under the other two.
    private const float ColumnShiftX = -776f, ColumnShiftY = 480f;

    internal RectTransform Sheet = null!, Close = null!, Hint = null!;
    internal readonly List<RectTransform> PlayerColumn = new();

    /// <summary>The panel is laid out for an upright screen.</summary>
    public bool Upright { get; private set; }

    protected override void OnEnable() => Arrange(Screen.height > Screen.width);

    public void Arrange(bool upright)
    {
        if (upright == Upright) return;
        Upright = upright;
        float sign = upright ? 1f : -1f;
        foreach (var rt in PlayerColumn) rt.anchoredPosition += new Vector2(sign * ColumnShiftX, -sign * ColumnShiftY);
        var scaler = GetComponent<CanvasScaler>()!;
        scaler.referenceResolution = upright ? new Vector2(UprightWidth, OverlayLayout.Screen.y) : OverlayLayout.Screen;
        scaler.matchWidthOrHeight = upright ? 0f : 1f;
        Sheet.anchoredPosition = upright ? new Vector2(8f, -30f) : new Vector2(40f, -30f);
        Sheet.sizeDelta = upright ? new Vector2(784f, 1070f) : new Vector2(1200f, 660f);
        Close.anchoredPosition = new Vector2(upright ? 656f : 1076f, Close.anchoredPosition.y);
        Hint.anchoredPosition = new Vector2(24f, upright ? -1010f : -612f);
        Hint.sizeDelta = upright ? new Vector2(736f, 50f) : new Vector2(1150f, 30f);
    }
}
