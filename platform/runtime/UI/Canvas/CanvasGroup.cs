namespace Platform;

/// <summary>Fades, locks or lets the pointer through a whole part of the UI at once: every graphic below it.</summary>
/// <remarks>Alphas of nested groups multiply; a group that ignores its parents starts afresh.</remarks>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Mathf.Clamp01(value);
    }

    /// <summary>Whether the widgets below take input.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>Whether the graphics below catch the pointer (off while something is dragged, so the drop target below is found).</summary>
    public bool blocksRaycasts { get; set; } = true;

    public bool ignoreParentGroups { get; set; }
}
