using Platform;
using Platform.UI;

/// <summary>The client's dropdown: a click first opens its option list, then calls <see cref="onClick"/> with the dropdown's object and the event data.</summary>
public sealed class CustomDropdown : Dropdown
{
    public delegate void VoidDelegate(GameObject go, PointerEventData eventData);

    /// <summary>One slot: storing a callback replaces the previous one.</summary>
    public VoidDelegate? onClick;

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        onClick?.Invoke(gameObject, eventData);
    }

    /// <summary>The object's component of the type, added when it has none.</summary>
    public static T GetOrAddComponent<T>(GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();
}
