using Platform;

namespace Pelko;

/// <summary>Gives its object's animator the controller a template names: the controller, the skeleton it poses (a
/// footballer model or a skeleton asset) and the motion libraries its states play, all loaded by name.</summary>
public class AnimatorSource : MonoBehaviour
{
    public string controller = "";
    public string skeleton = "";
    public List<string> motions = new();

    protected override void Awake()
    {
        var animator = GetComponent<Animator>();
        if (animator == null)
        {
            Debug.LogError($"3D replay view: '{name}' names an animation controller but has no animator");
            return;
        }
        try
        {
            animator.runtimeAnimatorController = ViewModels.Controller(controller, skeleton, motions);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError("3D replay view: '" + name + "' gets no animation: " + e.Message);
        }
    }
}
