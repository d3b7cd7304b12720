using Platform.Rendering;

namespace Scene.Tests;

[Collection("lua host")]
public sealed class DressingTests
{
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    [Fact]
    public void ColoursGoToTheRenderersOwnCopies_OnlyForSlotsItHas_AndMeshOperationsLeaveSkinnedRenderersAlone()
    {
        var shirt = new Material("Kit") { color = Color.white };
        var socks = new Material("Kit") { color = Color.white };
        var a = new GameObject("a").AddComponent<SkinnedMeshRenderer>();
        var b = new GameObject("b").AddComponent<SkinnedMeshRenderer>();
        a.materials = new Material?[] { shirt, socks };
        b.materials = new Material?[] { shirt, socks };
        a.sharedMaterial = b.sharedMaterial = shirt;

        UIHelper.SetSkinnedColorByIndex(a.gameObject, 1, "FF0000FF");
        UIHelper.SetSkinnedColorByIndexAndName(a.gameObject, "_Stripe", 0, "0000FFFF");
        UIHelper.SetSkinnedColorByIndex(a.gameObject, 2, "00FF00FF");
        UIHelper.SetRendererColor(a.gameObject, "FFFF00FF");
        Assert.Equal(Color.red, a.materials[1]!.color);
        Assert.Equal(Color.blue, a.materials[0]!.GetColor("_Stripe"));
        Assert.Equal(new Color(1f, 1f, 0f, 1f), a.materials[0]!.color);
        Assert.Same(a.materials[0], a.sharedMaterial);
        Assert.Equal((Color.white, Color.white), (shirt.color, socks.color));
        Assert.Same(shirt, b.materials[0]);

        var console = new List<string>();
        void Log(string text, string stack, LogType type) => console.Add(text);
        Debug.logMessageReceived += Log;
        try
        {
            UIHelper.SetMaterialTexture(a.gameObject, "Textures/Kits/home");
            UIHelper.SetSkinnedMeshTextureByIndex(a.gameObject, 2, "Textures/Kits/home");
        }
        finally { Debug.logMessageReceived -= Log; }
        Assert.Empty(console);

        UIHelper.SetSkinMeshBlendShapes(a.gameObject, 3, 0.6f);
        Assert.Equal(0.6f, a.GetBlendShapeWeight(3));
        UIHelper.SetObjectName(a.gameObject, "Avatar");
        Assert.Equal("Avatar", a.gameObject.name);
    }
}
