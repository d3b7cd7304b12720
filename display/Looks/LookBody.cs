using Platform;
using Platform.Json;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>A body build: how much wider (or slimmer) the trunk and the limbs are than the model's own.</summary>
public sealed class LookBody
{
    public string name = "";
    public float trunk = 1f;
    public float limbs = 1f;
}
