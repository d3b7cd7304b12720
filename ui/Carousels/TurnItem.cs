using Platform;
using Platform.UI;

/// <summary>An item of the turnplate: its index on the curve and its type (what a click on the centre item reports).</summary>
public sealed class TurnItem : MonoBehaviour, IPointerClickHandler
{
    public int index;
    public int type;

    /// <summary>Whether a click on it while aside brings it to the centre.</summary>
    public bool centreOnClick = true;

    public Turnplate? plate;

    public void OnPointerClick(PointerEventData eventData) => plate?.ItemClicked(this);
}
