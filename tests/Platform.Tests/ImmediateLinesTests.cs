/*
 * Runs Camera.RenderImmediate over Pen behaviours whose Draw delegates issue GL calls, then reads
 * the static GL.Lines list to see what the pass left. Each test starts with CameraWithPen, which
 * makes a fresh World and puts a Camera and a Pen on one object. GL.Lines is shared by the tests,
 * so a test must run a pass before what it reads there is its own.
 */
using Platform.Rendering;
using TestSupport;

namespace Platform.Tests;

/// <summary>Immediate-mode lines over a camera's picture: what the behaviours on the camera's object draw after the scene.</summary>
public class ImmediateLinesTests
{
    private sealed class Pen : MonoBehaviour
    {
        /// <summary>
        /// Starts as an empty delegate, so a pen that was given nothing to draw can still take a
        /// pass.
        /// </summary>
        public Action Draw = () => { };
        public int Calls;

        protected override void OnPostRender()
        {
            // Counted before Draw runs, so a pen whose Draw throws still shows that it was called.
            Calls++;
            Draw();
        }
    }

    private static (Camera Camera, Pen Pen) CameraWithPen(Action draw)
    {
        // Built for its side effect: the new world becomes World.Current, so objects of an earlier
        // test take no part.
        new World();
        var go = new GameObject("camera");
        var cam = go.AddComponent<Camera>();
        var pen = go.AddComponent<Pen>();
        pen.Draw = draw;
        return (cam, pen);
    }

    private static void Segment(Color c, Vector3 a, Vector3 b)
    {
        GL.Begin(GL.LINES);
        GL.Color(c);
        GL.Vertex(a);
        GL.Vertex(b);
        GL.End();
    }

    [Fact]
    public void EachTwoVerticesOfALineBatch_MakeALine_InTheColourOfItsFirstVertex_AndAnUnpairedVertexIsDropped()
    {
        var (cam, _) = CameraWithPen(() =>
        {
            GL.Begin(GL.LINES);
            GL.Color(Color.red);
            GL.Vertex3(0, 0, 0);
            GL.Color(Color.green);
            GL.Vertex3(1, 0, 0);
            GL.Vertex3(2, 0, 0);
            GL.Vertex3(3, 0, 0);
            GL.Vertex3(4, 0, 0);
            GL.End();
            // A batch of another mode draws nothing.
            GL.Begin(7);
            GL.Vertex3(5, 5, 5);
            GL.Vertex3(6, 6, 6);
            GL.End();
        });
        cam.RenderImmediate();
        Assert.Equal(new[]
        {
            new ImmediateLine(Vector3.zero, new Vector3(1, 0, 0), Color.red),
            new ImmediateLine(new Vector3(2, 0, 0), new Vector3(3, 0, 0), Color.green),
        }, GL.Lines);
    }

    [Fact]
    public void APass_DrawsOnlyTheCamerasOwnEnabledBehaviours_AndLetsGoOfTheLastPassesLines()
    {
        var (cam, pen) = CameraWithPen(() => Segment(Color.blue, Vector3.zero, Vector3.one));
        var elsewhere = new GameObject("elsewhere").AddComponent<Pen>();
        elsewhere.Draw = () => Segment(Color.red, Vector3.zero, Vector3.one);
        cam.RenderImmediate();
        // A second identical pass: one line in the list, not two, shows that the first pass's line
        // was dropped.
        cam.RenderImmediate();
        Assert.Equal(Color.blue, Assert.Single(GL.Lines).Color);
        Assert.Equal((2, 0), (pen.Calls, elsewhere.Calls));

        pen.enabled = false;
        cam.RenderImmediate();
        Assert.Empty(GL.Lines);
        Assert.Equal(2, pen.Calls);
    }

    [Fact]
    public void LinesOutsideACamerasPass_DrawNothing()
    {
        var (cam, _) = CameraWithPen(() => { });
        // This empty pass clears GL.Lines first, so only the Segment after it could put a line
        // there.
        cam.RenderImmediate();
        Segment(Color.red, Vector3.zero, Vector3.one);
        Assert.Empty(GL.Lines);
    }

    [Fact]
    public void ABehaviourThatFailsMidBatch_IsReported_AndTheNextOneDrawsItsOwnLines()
    {
        var (cam, _) = CameraWithPen(() =>
        {
            GL.Begin(GL.LINES);
            // One vertex and no End: the batch is still open when the exception leaves Draw.
            GL.Vertex(new Vector3(9, 9, 9));
            throw new InvalidOperationException("broken pen");
        });
        cam.gameObject.AddComponent<Pen>().Draw = () => Segment(Color.red, Vector3.zero, Vector3.up);
        var errors = new List<Exception>();
        World.Current.ErrorRaised += errors.Add;
        bool console = Debug.writeToConsole;
        Debug.writeToConsole = false;
        try { cam.RenderImmediate(); }
        finally { Debug.writeToConsole = console; }
        Assert.Equal("broken pen", Assert.Single(errors).Message);
        // The vertex the failed batch left does not pair with the next behaviour's.
        Assert.Equal(new ImmediateLine(Vector3.zero, Vector3.up, Color.red), Assert.Single(GL.Lines));
    }

    [Fact]
    public void SteadyPasses_AllocateNothing()
    {
        var (cam, _) = CameraWithPen(() =>
        {
            for (int i = 0; i < 8; i++) Segment(Color.red, Vector3.zero, new Vector3(i, 1, 0));
        });
        for (int i = 0; i < 5; i++) cam.RenderImmediate();
        long allocated = ThreadAllocations.Measure(() =>
        {
            for (int i = 0; i < 200; i++) cam.RenderImmediate();
        });
        Assert.Equal(0, allocated);
        // Eight is one pass's worth, which also rules out a pass that allocates nothing because it
        // draws nothing.
        Assert.Equal(8, GL.Lines.Count);
    }
}
