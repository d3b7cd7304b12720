using Platform;
using Platform.Rendering;

namespace App.Client;

/// <summary>While a match shows, its broadcast camera is the only one drawing the screen: the client's start-up camera
/// (and any other that draws to the screen) is put aside, and comes back when the match's camera goes with its scene.</summary>
/// <remarks>Another camera drawing the scene first would be painted over, but the texts standing in the scene are drawn
/// for every camera: each footballer's name and banners would show a second time where that camera sees them, and the
/// scene's main camera, the one the banners turn to, would not be the match's. A camera on an object without children is put
/// aside with its object (so that it is no longer the scene's main camera); one sharing its object is only switched off.</remarks>
internal sealed class CameraHandover : MonoBehaviour
{
    private readonly List<GameObject> _objects = new();
    private readonly List<Camera> _cameras = new();

    /// <summary>Puts aside every other camera drawing to the screen for as long as <paramref name="match"/> lives.</summary>
    public static CameraHandover Take(Camera match)
    {
        var handover = match.gameObject.AddComponent<CameraHandover>();
        var roots = new List<GameObject>();
        World.Current.CollectRoots(roots);
        foreach (var root in roots)
            foreach (var cam in root.GetComponentsInChildren<Camera>(false))
            {
                if (cam == match || !cam.enabled || cam.targetTexture != null) continue;
                var go = cam.gameObject;
                if (go.transform.childCount == 0)
                {
                    go.SetActive(false);
                    handover._objects.Add(go);
                }
                else
                {
                    cam.enabled = false;
                    handover._cameras.Add(cam);
                }
            }
        return handover;
    }

    protected override void OnDestroy()
    {
        foreach (var go in _objects)
            if (go != null && !go.IsDestroyed) go.SetActive(true);
        foreach (var cam in _cameras)
            if (cam != null && !cam.IsDestroyed) cam.enabled = true;
        _objects.Clear();
        _cameras.Clear();
    }
}
