using Platform;
using Platform.Tweening;

/// <summary>One item of a <see cref="UIMoveAnimation"/>: its rectangle, where it comes from, where it lands, and the groups it fades.</summary>
[Serializable]
public sealed class MoveItemInfo
{
    public RectTransform? rectTransform;
    public Tween? rtTween;
    public Vector2 endPos;
    public CanvasGroup?[] graphics = Array.Empty<CanvasGroup?>();
    public Tween?[] graphicTweens = Array.Empty<Tween?>();
    public Vector2 startPos;
}
