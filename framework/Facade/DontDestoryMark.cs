using Platform;

/// <summary>
/// Marks a child that a scroll list keeps when it clears its content: the multi-column scroller of the UI toolkit
/// reads it; nothing in the framework sets it.
/// </summary>
public class DontDestoryMark : MonoBehaviour { }
