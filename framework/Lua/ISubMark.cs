using Platform;

/// <summary>A marker on a template's sub-object; it always names the plain transform.</summary>
public interface ISubMark
{
    string ComponentName { get; }
    Transform Transform { get; }
}
