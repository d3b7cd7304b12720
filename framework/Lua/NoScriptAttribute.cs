/// <summary>Keeps a public member out of the scripts' view: host wiring that the scripts must not change.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Event | AttributeTargets.Constructor)]
public sealed class NoScriptAttribute : Attribute { }
