/*
 * Builds objects from small JSON templates and checks that the component named there is really
 * created and, for the sorting effects, which designed values survive. Each test makes a World,
 * runs UIHelper's static constructor so that the component types are registered, and only then
 * instantiates the template. A name that isn't registered by then would not give the expected
 * component.
 */
using System.Runtime.CompilerServices;

namespace Scene.Tests;

/// <summary>The components that only the screens' and scenes' templates carry (no script or code adds them): each is
/// built from its name once the facade has registered the toolkit and the scene helpers.</summary>
public sealed class TemplateComponentsTests
{
    [Theory]
    [InlineData("ScrollMoving")]
    [InlineData("TextConfig")]
    [InlineData("PageMoveScroll")]
    [InlineData("LoopScrollView")]
    [InlineData("autoPageSize")]
    [InlineData("InputPwdToggle")]
    [InlineData("UIToggleExtension")]
    [InlineData("MenuButton")]
    [InlineData("UITemScript")]
    [InlineData("ToggleScale")]
    [InlineData("onAnimOverHide")]
    [InlineData("IrregularFlag")]
    [InlineData("MyTurnplateItem")]
    [InlineData("RadialLayout")]
    [InlineData("NestedDragHelper")]
    [InlineData("UIEffectOrder")]
    [InlineData("UVFlip")]
    [InlineData("CameraShake")]
    [InlineData("FogController")]
    [InlineData("EffectTest")]
    [InlineData("CheerleadersRecruitSceneLoader")]
    public void ATemplate_BuildsTheComponentItNames(string type)
    {
        _ = new World(new WorldOptions { PersistSettings = false });
        // This runs the static constructor without calling any UIHelper method. The runtime runs
        // it once per process, so repeating it in later cases is harmless.
        RuntimeHelpers.RunClassConstructor(typeof(UIHelper).TypeHandle);
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON stay as text. The holder is inactive so that the component is built without being
        // started.
        string json = $$"""{ "name": "Holder", "active": false, "components": [ { "type": "RectTransform" }, { "type": "{{type}}" } ] }""";

        var go = TemplateBuilder.Instantiate(TemplateNode.Parse(json, "test"), "holder");

        Assert.Equal(type, go.GetComponent(type)?.GetType().Name);
    }

    /// <summary>
    /// The designed order is replaced by a fixed one: 1 for UIEffectOrder, 2 for
    /// UICoverEffectOrder. UIEffectOrder keeps the canvas choice of the design, while
    /// UICoverEffectOrder turns the canvas on even where the design says false.
    /// </summary>
    [Theory]
    // component, order and canvas written in the design, what the effect keeps
    [InlineData("UIEffectOrder", 5, true, 1, true)]
    [InlineData("UICoverEffectOrder", 7, false, 2, true)]
    [InlineData("UIEffectOrder", 0, false, 1, false)]
    public void EffectOrders_ReplaceTheOrderOfTheDesign(string type, int designed, bool canvas, int kept, bool keptCanvas)
    {
        _ = new World(new WorldOptions { PersistSettings = false });
        RuntimeHelpers.RunClassConstructor(typeof(UIHelper).TypeHandle);
        // The flag is spelled out by hand because C# writes a bool as "True", which is not valid
        // JSON.
        string json = $$"""{ "name": "Glow", "components": [ { "type": "RectTransform" }, { "type": "{{type}}", "orderPlus": {{designed}}, "createCanvas": {{(canvas ? "true" : "false")}} } ] }""";

        var go = TemplateBuilder.Instantiate(TemplateNode.Parse(json, "test"), "glow");

        var order = (UISortingOrder)go.GetComponent(type)!;
        Assert.Equal((kept, keptCanvas), (order.orderPlus, order.createCanvas));
    }
}
