using App.Commands;
using App.Screens;
using Platform;

namespace App.Tests.Commands;

/// <summary>The screen of "replay watch" in a world stepped headless at the replay's 60 frames a second, on the 2D pitch
/// panel or in the 3D view, with keys pressed as a viewer presses them.</summary>
internal sealed class ReplayWatchViewer
{
    public readonly World World;
    public readonly ScriptedInput Keys = new();
    public readonly ReplayWatchScreen Screen;
    public readonly List<Exception> Errors = new();

    /// <summary>The round files on the 2D panel, or in 3D with <paramref name="in3d"/>.</summary>
    public ReplayWatchViewer(bool in3d, params string[] files)
    {
        string content = ContentFolder.Require();
        World = new World(in3d
            ? new WorldOptions { PersistSettings = false, Input = Keys, StreamingAssetsPath = content }
            : new WorldOptions { PersistSettings = false, Input = Keys });
        World.ErrorRaised += Errors.Add;
        Screen = ReplayWatchScreen.Build(new ReplayContentAssets(content), files.Select(File.ReadAllText).ToArray(), 1f, in3d ? content : null);
    }

    public Pelko.Match Match => Screen.Host.Stadium!.Match;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(1f / 60f);
        Assert.Empty(Errors);
    }

    public void Press(KeyCode key)
    {
        Keys.Press(key);
        Step();
        Keys.Release(key);
        Step();
    }

    /// <summary>Steps until the screen shows the final whistle; returns the frames it took.</summary>
    public int PlayToFullTime(Action? eachFrame = null)
    {
        int frames = 0;
        while (!Screen.Ended && frames < 120_000)
        {
            Step();
            frames++;
            eachFrame?.Invoke();
        }
        Assert.True(Screen.Ended, "the match never reached its final whistle");
        return frames;
    }
}
