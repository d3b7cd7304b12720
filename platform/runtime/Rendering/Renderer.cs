namespace Platform.Rendering;

/// <summary>What every renderer of a scene object shares: its material (shared, or an instance of its own), and its sorting order among the drawn effects.</summary>
public abstract class Renderer : Behaviour
{
    private Material? _shared;
    private Material? _instance;

    /// <summary>The material as assigned; several renderers may share it.</summary>
    public Material? sharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>The renderer's own copy of its material, made on first use; changing it changes no other renderer.</summary>
    public Material? material
    {
        get
        {
            if (_shared is null) return null;
            if (_instance is null)
            {
                _instance = new Material(_shared);
                _shared = _instance;
            }
            return _instance;
        }
        set
        {
            _shared = value;
            _instance = value;
        }
    }

    /// <summary>Effects with a higher order are drawn later, above the windows of lower orders.</summary>
    public int sortingOrder { get; set; }

    public string sortingLayerName { get; set; } = "Default";
}
