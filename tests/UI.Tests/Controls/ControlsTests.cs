/*
 * Drives four small UI components through a shared Screen harness and checks what they do to the
 * objects wired to them. Each test adds a component to a node on the screen, sets its references
 * and, where the component has start-up work, steps a frame before acting through a toggle, a
 * direct call, a key or a click. The constructor hooks the static log event so that the toggle
 * tests can compare printed lines, and Dispose unhooks it before the screen goes.
 */
using Platform.SceneManagement;
using Platform.UI;

namespace UI.Tests;

/// <summary>The small input components: the password eye, the toggle's own on and off events, the scene button and
/// the camera reset button.</summary>
public sealed class ControlsTests : IDisposable
{
    private readonly Screen _s = new();
    private readonly List<string> _lines = new();
    /// <summary>
    /// Held in a field so that Dispose removes the same delegate the constructor added; a new
    /// lambda there would not match, and the static event would keep this test alive.
    /// </summary>
    private readonly Action<string, string, LogType> _log;

    public ControlsTests()
    {
        _log = (msg, _, _) => _lines.Add(msg);
        Debug.logMessageReceived += _log;
    }

    public void Dispose()
    {
        Debug.logMessageReceived -= _log;
        _s.Dispose();
    }

    [Theory]
    // the eye after the player's touches, what the field shows
    [InlineData(new[] { true }, InputField.ContentType.Standard)]
    [InlineData(new[] { true, false }, InputField.ContentType.Password)]
    [InlineData(new[] { false, true, false, true }, InputField.ContentType.Standard)]
    public void ThePasswordEye_ShowsTheTextWhileOn_AndMasksItWhileOff(bool[] touches, InputField.ContentType shown)
    {
        var field = _s.Add<InputField>("password", Vector2.zero, new Vector2(600f, 80f));
        field.contentType = InputField.ContentType.Password;
        var eye = _s.Add<Toggle>("eye", new Vector2(350f, 0f), new Vector2(80f, 80f));
        // Starts the eye at the opposite of the first touch, without raising its event, so that
        // the first assignment in the loop is a real change. For touches beginning with false the
        // eye starts on.
        eye.SetIsOnWithoutNotify(!touches[0]);
        var pwd = field.gameObject.AddComponent<InputPwdToggle>();
        pwd.IF = field;
        pwd.Eye = eye;
        _s.Step();
        foreach (bool on in touches) eye.isOn = on;
        Assert.Equal(shown, field.contentType);
    }

    [Fact]
    public void ThePasswordEye_WithoutItsField_MasksNothing()
    {
        var field = _s.Add<InputField>("password", Vector2.zero, new Vector2(600f, 80f));
        field.contentType = InputField.ContentType.Password;
        var eye = _s.Add<Toggle>("eye", new Vector2(350f, 0f), new Vector2(80f, 80f));
        eye.SetIsOnWithoutNotify(false);
        // IF is left unset while Eye is wired: switching the eye on must neither throw nor reach
        // the neighbouring field.
        eye.gameObject.AddComponent<InputPwdToggle>().Eye = eye;
        _s.Step();
        eye.isOn = true;
        Assert.Equal(InputField.ContentType.Password, field.contentType);
    }

    [Theory]
    [InlineData(true, "OnValueChanged:True", 1, 0)]
    [InlineData(false, "OnValueChanged:False", 0, 1)]
    public void TheToggleExtension_SaysTheValue_AndRaisesOnlyTheMatchingEvent(bool isOn, string line, int ons, int offs)
    {
        var ext = _s.Add<UIToggleExtension>("music", Vector2.zero, new Vector2(80f, 80f));
        // Two separate counters, so that raising both events would show as (1, 1) rather than
        // pass.
        int on = 0, off = 0;
        ext.OnToggleON!.AddListener(() => on++);
        ext.OnToggleOFF!.AddListener(() => off++);
        ext.OnValueChanged(isOn);
        Assert.Contains(line, _lines);
        Assert.Equal((ons, offs), (on, off));
    }

    [Fact]
    public void TheToggleExtension_WithoutEvents_OnlySaysTheValue()
    {
        var ext = _s.Add<UIToggleExtension>("music", Vector2.zero, new Vector2(80f, 80f));
        ext.OnToggleON = null;
        ext.OnToggleOFF = null;
        ext.OnValueChanged(true);
        ext.OnValueChanged(false);
        Assert.Equal(new[] { "OnValueChanged:True", "OnValueChanged:False" }, _lines);
    }

    [Fact]
    public void TheMenuButton_LoadsItsSceneInPlaceOfTheOpenOnes()
    {
        bool built = false;
        SceneManager.RegisterScene("Menu", _ => built = true);
        var menu = _s.Add<MenuButton>("back", Vector2.zero, new Vector2(200f, 80f));
        menu.SceneName = "Menu";
        _s.Step();
        // Taken before the click, because the active scene is another one afterwards; its isLoaded
        // turning false shows that the load replaced it.
        var screen = SceneManager.GetActiveScene();
        menu.ButtonClick();
        _s.Step(2);
        Assert.True(built);
        Assert.Equal("Menu", SceneManager.GetActiveScene().name);
        Assert.False(screen.isLoaded);
        Assert.False(Application.isQuitting);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheMenuButton_QuitsWhileEscapeIsHeld(bool escape, bool quits)
    {
        _s.Add<MenuButton>("back", Vector2.zero, new Vector2(200f, 80f));
        // The key goes down before the frame is stepped, so that this frame already sees it held.
        if (escape) _s.Input.Press(KeyCode.Escape);
        _s.Step();
        Assert.Equal(quits, Application.isQuitting);
    }

    [Fact]
    public void TheCameraResetButton_TurnsTheCameraBackToItsRotationAtTheStart()
    {
        var camera = new GameObject("camera");
        var start = Quaternion.Euler(30f, 45f, 0f);
        camera.transform.rotation = start;
        var button = _s.Add<Image>("reset", Vector2.zero, new Vector2(200f, 80f)).gameObject.AddComponent<Button>();
        var reset = button.gameObject.AddComponent<UITemScript>();
        reset.buttonCamerReset = button;
        reset.camerGo = camera;
        // The rotation held during this frame is the one to be restored, so the camera is turned
        // away only after it.
        _s.Step();
        camera.transform.rotation = Quaternion.Euler(0f, 170f, 10f);
        _s.Click(Screen.At(0f, 0f));
        Assert.True(Quaternion.Angle(start, camera.transform.rotation) < 0.01f);
    }
}
