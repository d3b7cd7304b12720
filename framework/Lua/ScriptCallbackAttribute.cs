/// <summary>Shows a life-cycle callback of a component (its creation or per-frame callback, a protected override) to the
/// scripts under its own name, as the scripts' registration of that class lists it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ScriptCallbackAttribute : Attribute { }
