using Platform;

/// <summary>Marks a child that a scroll list keeps when it clears its content.</summary>
public class DontDestoryMark : MonoBehaviour { }
