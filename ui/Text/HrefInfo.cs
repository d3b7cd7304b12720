using Platform;

/// <summary>One link of a <see cref="LinkImageText"/>: the vertices of its label, its name, and its boxes (one per line).</summary>
public sealed class HrefInfo
{
    public int startIndex;
    public int endIndex;
    public string name = "";
    public readonly List<Rect> boxes = new();
}
