using Pelko;
using Platform;

/// <summary>The headless replay host as a component of a scene object, so that the scripts can hand it a whole match
/// through the object that carries it.</summary>
public sealed class EmptyEngineHost : MonoBehaviour
{
    /// <summary>The host; made on first use from <see cref="Assets"/>.</summary>
    public EmptyEngineObj? Engine { get; set; }

    /// <summary>Where a host made on first use loads the stance library from.</summary>
    public ITextAssets? Assets { get; set; }

    internal EmptyEngineObj? Get() => Engine ??= Assets == null ? null : new EmptyEngineObj(Assets);
}
