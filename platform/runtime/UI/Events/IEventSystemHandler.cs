namespace Platform.UI;

/// <summary>A component that answers UI events; the event system looks for its kinds on the objects under the pointer.</summary>
public interface IEventSystemHandler
{
}
