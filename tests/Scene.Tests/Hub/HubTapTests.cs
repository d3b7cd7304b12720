using Platform.Rendering;
using Platform.UI;

namespace Scene.Tests;

/// <summary>Taps on the hub's characters on a 1080 by 1920 screen: the joystick at the lower left is UI, and a name
/// plate tagged "UIIgonre" lies over the character at the centre of the screen.</summary>
public sealed class HubTapTests : IDisposable
{
    private readonly Screen _screen = new();
    private readonly Fingers _fingers;
    private readonly ClickRayCastHitControl _taps;
    private readonly List<string> _heard = new();

    private static readonly Vector2 Centre = Screen.At(0f, 0f);
    private static readonly Vector2 OnStick = Screen.At(-400f, -800f);

    public HubTapTests()
    {
        _fingers = new Fingers(_screen.Input);
        _screen.World.Input = _fingers;
        _screen.Node("JoyStickArea", new Vector2(-400f, -800f), new Vector2(200f, 200f)).gameObject.AddComponent<Image>();
        var plate = _screen.Node("NamePlate", Vector2.zero, new Vector2(300f, 100f));
        plate.gameObject.tag = "UIIgonre";
        plate.gameObject.AddComponent<Image>();

        var eye = new GameObject("HubCamera");
        var cam = eye.AddComponent<Camera>();
        _taps = eye.AddComponent<ClickRayCastHitControl>();
        _taps.Main = cam;
        _taps.onNPCClick = (tag, name, obj) => _heard.Add(tag + " " + name + " " + obj.name);
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>The scripted mouse, plus touches with their phases for the next frame.</summary>
    private sealed class Fingers : IInputSource
    {
        private readonly ScriptedInput _mouse;
        public readonly List<Touch> Next = new();

        public Fingers(ScriptedInput mouse) => _mouse = mouse;

        public void Poll(InputFrame frame)
        {
            _mouse.Poll(frame);
            foreach (var t in Next) frame.AddTouch(t);
            Next.Clear();
        }
    }

    private void Character(string name, string tag)
    {
        var go = new GameObject(name) { tag = tag };
        go.transform.position = new Vector3(0f, 0f, 10f);
        go.AddComponent<SphereCollider>().radius = 1f;
    }

    private void TouchFromTo(Vector2 from, Vector2 to)
    {
        _fingers.Next.Add(new Touch { position = from, phase = TouchPhase.Began });
        _screen.Step();
        _fingers.Next.Add(new Touch { position = to, deltaPosition = to - from, phase = TouchPhase.Moved });
        _screen.Step();
        _fingers.Next.Add(new Touch { position = to, phase = TouchPhase.Ended });
        _screen.Step();
    }

    private void ClickFromTo(Vector2 from, Vector2 to)
    {
        _screen.Press(from);
        _screen.MoveTo(to);
        _screen.Release(to);
    }

    public static TheoryData<bool, string, string, Vector2, Vector2, string[]> Cases => new()
    {
        // A tap on a character under a plate tagged "UIIgonre" is reported, however it slid on the way.
        { true, "Coach", "NPC", Centre, Centre, new[] { "NPC Coach Coach" } },
        { false, "Coach", "NPC", Centre, Centre, new[] { "NPC Coach Coach" } },
        { true, "Peer", "OtherPlayer", Screen.At(200f, 300f), Centre, new[] { "OtherPlayer Peer Peer" } },
        { false, "Bin", "TRASH", Screen.At(200f, 300f), Centre, new[] { "TRASH Bin Bin" } },
        // A press that began on the joystick is never a tap, by finger or by mouse.
        { true, "Coach", "NPC", OnStick, Centre, Array.Empty<string>() },
        { false, "Coach", "NPC", OnStick, Centre, Array.Empty<string>() },
        // Ending on the joystick is no tap either.
        { false, "Coach", "NPC", Centre, OnStick, Array.Empty<string>() },
        // Objects of other tags are not reported.
        { true, "Bench", "Untagged", Centre, Centre, Array.Empty<string>() },
        // A touch that ends off the screen hits nothing.
        { true, "Coach", "NPC", Centre, new Vector2(-50f, -80f), Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ATap_ReportsTheTaggedObjectUnderIt_UnlessItBeganOnUI(bool finger, string name, string tag, Vector2 from, Vector2 to, string[] expected)
    {
        Character(name, tag);
        _screen.Step();
        if (finger) TouchFromTo(from, to);
        else ClickFromTo(from, to);
        Assert.Equal(expected, _heard);
        Assert.False(_taps.ClickOnUI);
    }
}
