using Platform;
using Platform.UI;

/// <summary>The direction test of an item drag: whether the first movement lies within a band around the horizontal.</summary>
public interface IAngleDrag
{
    bool CheckAngleToDrag(PointerEventData eventData);
}
