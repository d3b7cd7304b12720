using Platform;
using Platform.UI;

/// <summary>The eye toggle of a password field: on shows the text, off masks it.</summary>
public sealed class InputPwdToggle : MonoBehaviour
{
    public InputField? IF;
    public Toggle? Eye;

    protected override void Start()
    {
        if (Eye == null || IF == null) return;
        var field = IF;
        Eye.onValueChanged.AddListener(on =>
        {
            field.contentType = on ? InputField.ContentType.Standard : InputField.ContentType.Password;
            field.ForceLabelUpdate();
        });
    }
}
