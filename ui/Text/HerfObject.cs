/// <summary>One web link of a <see cref="TextHerf"/>: where its coloured span lies in the marked text, its underline segments, its address.</summary>
public sealed class HerfObject
{
    public int nIndexStart;
    public int nIndexEnd;

    /// <summary>Three values per segment: its vertical centre, its left and its right x.</summary>
    public List<float> lstVerts = new();

    public string url = "";
}
