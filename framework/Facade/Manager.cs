using Platform;

/// <summary>A manager of the client: a component of the persistent start-up object, found through the registry.</summary>
public class Manager : MonoBehaviour, IManager { }
