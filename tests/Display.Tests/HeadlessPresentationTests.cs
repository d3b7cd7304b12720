/*
 * Runs the sample match's presentation with no window and checks what a viewer would see. Build
 * makes a world, loads the engine tables and sets up a DisplayPreview for one view; each test then
 * steps that world at 30 frames a second and inspects players, camera, ball or draw lists.
 * Animation hashes, footballer assets and camera state are static, so they are reset around the
 * tests to keep one from leaking into the next.
 */
using TestSupport;
using Platform.Rendering;
using Vantor.Engine;
using Vantor.Share;

namespace Display.Tests;

/// <summary>The presentation of the sample match run without a window: the same scene and frame loop the preview window shows.</summary>
public sealed class HeadlessPresentationTests : IDisposable
{
    private const float Frame = 1f / 30f;

    public HeadlessPresentationTests()
    {
        AnimationHashMap.Reset();
        FootballerAssets.Reset();
        CameraCtrlUtils.ResetAll();
    }

    public void Dispose()
    {
        CameraCtrlUtils.ResetAll();
        AnimationHashMap.Reset();
        // The time scale belongs to the world's clock, so it is put back on whichever world is
        // current when the test ends.
        World.Current.Clock.timeScale = 1f;
    }

    private static (World World, DisplayPreview Preview) Build(PreviewView view)
    {
        // DisplayPreview.Build is not handed the world, so the world has to exist before the scene
        // is built.
        var world = new World();
        EngineTables.LoadAll(ContentTables.Instance);
        var input = Vantor.Utils.JsonUtils.Json2Object<Vantor.Share.MatchData>(File.ReadAllText(ContentFolder.PathOf("samples", "match-default.json")))!;
        return (world, DisplayPreview.Build(input, ContentTables.Instance, view));
    }

    [Fact]
    public void KickOffView_StandsBothSidesAtTheirSpots_FacingTheBall_UnderTheBroadcastCamera()
    {
        var (world, preview) = Build(PreviewView.KickOff);
        // Two seconds, so that the players stand and the camera rests before they are measured.
        for (int i = 0; i < 60; i++) world.Step(Frame);
        var cam = preview.CameraCtrl.cameraContainerTransform;
        Assert.Equal(new Vector3(0, 6.7f, 22.5f), cam.position);
        Assert.Equal(65f, preview.Camera.fieldOfView);
        int home = 0, away = 0;
        for (int id = 0; id < 22; id++)
        {
            var p = preview.Players[id].transform.position;
            Assert.InRange(Math.Abs(p.x), 0f, 37f);
            Assert.InRange(Math.Abs(p.z), 0f, 55f);
            // Ids 0 to 10 are the home side and 11 to 21 the away side. The half metre of slack
            // admits players standing on the halfway line for the kick-off.
            if (id < 11 && p.z >= -0.5f) home++;
            if (id >= 11 && p.z <= 0.5f) away++;
            var state = preview.Players[id].GetComponent<Animator>()!.GetAnimatorStateInfoNextPreferred(0);
            Assert.True(AnimationHashMap.GetInstance().IsBlendTree(state.fullPathHash), $"player {id} plays a stand");
        }
        // The home side defends the north goal (z = +55), the away side the south one.
        Assert.Equal(11, home);
        Assert.Equal(11, away);
        // Players to the side of the ball turn their bodies towards it through the stand's blend tree.
        var wide = preview.Players.OrderByDescending(p => Math.Abs(p.transform.position.x)).First();
        // The player farthest to the side has the ball well off his facing, so an angle of exactly
        // 0 would mean that nothing drives the blend tree.
        Assert.NotEqual(0f, wide.GetComponent<Animator>()!.GetFloat(wide.name.StartsWith("player1") ? "KeeperAngle" : "StandAngle"));
    }

    [Fact]
    public void CloseView_CatchesTheFootballersMidMotion_WithTheBallInFlight()
    {
        var (world, preview) = Build(PreviewView.Close);
        // Rounded, because the float division can land just under a whole number and a bare cast
        // would then stop one frame early.
        int frames = (int)MathF.Round(DisplayPreview.CloseViewMoment / Frame);
        for (int i = 0; i < frames; i++) world.Step(Frame);
        var ball = preview.Ball.transform.position;
        Assert.InRange(ball.y, 0.5f, 3f);
        Assert.InRange(ball.x, -6f, 8f);
        // Collects every player's state, so the test requires that the two motions are being
        // played but not by whom.
        var hashes = new HashSet<int>();
        foreach (var p in preview.Players) hashes.Add(p.GetComponent<Animator>()!.GetAnimatorStateInfoNextPreferred(0).fullPathHash);
        Assert.Contains(AnimationHashMap.Hash("X_D101"), hashes);
        Assert.Contains(AnimationHashMap.Hash("R_B009"), hashes);
        // The kick-off view's camera stands at 6.7 m; this one has to be down near the players.
        Assert.True(preview.CameraCtrl.cameraContainerTransform.position.y < 3f);
    }

    [Fact]
    public void TheWindowsDrawList_IsBuiltWithoutTheGraphicsLibrary()
    {
        var (world, preview) = Build(PreviewView.KickOff);
        for (int i = 0; i < 5; i++) world.Step(Frame);
        var list = new RenderList();
        list.Build(world, preview.Camera.transform.position);
        Assert.NotNull(list.Light);
        // Every footballer is one skinned mesh that casts a shadow; the net is drawn after the opaque surfaces.
        Assert.Equal(22, list.Opaque.Count(i => i.Skin is not null && i.CastShadows));
        var keeper = list.Opaque.First(i => i.Skin is not null);
        // The skin needs one entry for each bone of the skeleton; a different count would not fit
        // the mesh's bone indices.
        Assert.Equal(FootballerAssets.Load(ContentTables.Instance).Skeleton.BoneCount, keeper.Skin!.Length);
        Assert.Contains(list.Transparent, i => i.Material.name == "Net");
        var ui = new Platform.UI.UIRenderer();
        ui.Build(world, 1280, 720);
        Assert.Contains(ui.Items, i => i.Text == "HAR");
        // On Linux this file lists the libraries mapped into the process, so it shows that
        // building the lists did not load the native one. The test needs a system that has this
        // file.
        Assert.DoesNotContain("libraylib", File.ReadAllText("/proc/self/maps"));
    }

    [Fact]
    public void SteadyFrames_OfThePresentation_AllocateNothing()
    {
        var (world, preview) = Build(PreviewView.KickOff);
        // Warm-up frames let first-time work, such as compiling methods and growing buffers,
        // happen before the measuring starts.
        for (int i = 0; i < 20; i++) world.Step(Frame);
        // Within one pair of stands (no new actions queued) every frame's work is allocation-free.
        long allocated = 0;
        int read = 0;
        for (int i = 0; i < 10; i++)
        {
            var mark = ThreadAllocations.Mark.Now();
            world.Step(Frame);
            // A frame whose allocation could not be read is skipped and not counted as zero.
            if (mark.BytesSince() is not { } bytes) continue;
            allocated += bytes;
            read++;
        }
        // Without enough readings the total would stay small and the test would pass for no
        // reason.
        Assert.True(read >= 7, $"only {read} of 10 frames could be read");
        // The limit is for the sum, not for one frame: about 410 bytes in each of ten frames is
        // already too much.
        Assert.True(allocated < 4096, $"{allocated} bytes in 10 frames");
    }
}
