namespace Platform;

/// <summary>Marks a non-public field of a component as part of what copies and templates carry.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }
