using Platform;

/// <summary>A marker on a template's object that names the object's main UI kind for the scripts.</summary>
public interface IMark
{
    string ComponentName { get; }
    Transform Transform { get; }
}
