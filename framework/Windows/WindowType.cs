/// <summary>What a window is, carried for the scripts.</summary>
public enum WindowType
{
    Window = 0,
    PopupWindow = 1,
    Item = 2,
    Prefab = 3,
}
