using Platform;
using Platform.Json;
using Platform.Rendering;
using Vantor.Engine;

namespace Vantor.Display;

/// <summary>A face or hair mesh: solids riding on the head bone, each painted by its slot ("hair", "skin", "brow", "eye",
/// "beard").</summary>
public sealed class LookMesh
{
    public string name = "";
    public List<FootballerModelFile.Part> parts = new();
}
