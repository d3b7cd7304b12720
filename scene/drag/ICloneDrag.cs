/// <summary>The half-transparent copy an item leaves in its place while it is dragged.</summary>
public interface ICloneDrag
{
    void Clone();

    void DestoryClone();
}
