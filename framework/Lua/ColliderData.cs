using Platform;

/// <summary>The one record <see cref="LuaHelper.Raycast"/> fills and returns: the collider hit last and whether it was a click.</summary>
public class ColliderData
{
    public Collider? Collider;
    public bool Clicked;
}
