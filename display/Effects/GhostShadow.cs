using Platform;

namespace Vantor.Display;

public sealed class GhostShadow : MonoBehaviour
{
    public void ShadowEffect(bool active) { }
}
