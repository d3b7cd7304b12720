/// <summary>Copies an object template into the open scene; the platform's object model fills this in.</summary>
public interface ITemplateInstantiator
{
    /// <summary>A new object tree built from the template, below <paramref name="parent"/> when one is given; null when it cannot be built.</summary>
    object? Instantiate(ObjectTemplate template, object? parent);
}
