namespace Platform;

/// <summary>The base of the components that make sound; each advances its own play position every frame.</summary>
public abstract class AudioBehaviour : MonoBehaviour { }
