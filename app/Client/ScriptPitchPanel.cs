using Pelko;
using Platform;

namespace App.Client;

/// <summary>The 2D pitch panel of a screen built by a script: placed on a template object, it builds the replay's panel
/// ("EngineNode", with its factory and the replay host <c>EngineStart</c>) to the object's size on its first frame, the
/// replay's texts and pictures read by name through the resource layer.</summary>
public sealed class ScriptPitchPanel : MonoBehaviour
{
    protected override void Start()
    {
        Vector2 size = transform is RectTransform rt ? rt.size : new Vector2(FieldConfig.FIELD_X, FieldConfig.FIELD_Y);
        PitchPanel.Build(transform, size, new ResourceAssets());
    }

    /// <summary>The replay's assets through the resource layer.</summary>
    private sealed class ResourceAssets : IReplayAssets
    {
        private static ResourceManager? Resources => AppFacade.Instance.ResMgr as ResourceManager;

        public string? LoadText(string name) => Resources?.LoadText(name);

        public Sprite? LoadSprite(string name) => Resources?.LoadSprite(name);
    }
}
