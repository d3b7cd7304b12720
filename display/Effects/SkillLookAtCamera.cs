using Platform;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>Keeps a banner facing the match camera and grows it with distance, so that it reads the same far and near.</summary>
public sealed class SkillLookAtCamera : MonoBehaviour
{
    public Transform? playerTransform;
    public Transform? skillTransform;
    public float offset;
    public Vector3 srcScale = Vector3.one;
    public float factor = 0.08f;
    public bool needScale = true;

    protected override void Start() => playerTransform = transform.parent?.parent;

    /// <summary>The camera the banner faces; the scene's main camera when none is set. A screen can have more than one
    /// camera drawing (a match over the client's start-up camera): the labels' layout sets the one it lays them out for.</summary>
    public Camera? ViewCamera;

    private Camera? _camera;

    protected override void LateUpdate()
    {
        if (ViewCamera != null && ViewCamera) _camera = ViewCamera;
        else if (_camera == null || !_camera) _camera = Camera.main;
        Face(_camera);
    }

    public void Face(Camera? camera)
    {
        if (camera == null) return;
        var cam = camera.transform;
        transform.rotation = Quaternion.LookRotation(cam.forward);
        var target = skillTransform ?? transform;
        if (needScale && playerTransform != null)
        {
            float d = Vector3.Distance(cam.position, playerTransform.position);
            offset = d;
            target.localScale = srcScale * (d * factor + 1);
        }
        else target.localScale = srcScale * 1.5f;
    }
}
