using Platform.Rendering;

namespace Platform.Tests;

/// <summary>A trail keeps the places its object passed for its time, one every so often, and draws them as a ribbon that
/// narrows and fades from the newest to the oldest.</summary>
public class TrailRendererTests
{
    private static (World World, TrailRenderer Trail) Moving()
    {
        var world = new World();
        world.MakeCurrent();
        var go = new GameObject("ball");
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.31f;
        trail.startWidth = 0.2f;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.09f;
        trail.sharedMaterial = new Material("Trail") { renderQueue = Material.TransparentQueue };
        return (world, trail);
    }

    [Theory]
    // speed (m/s), frames at 1/30 s: points kept, and how far the oldest lies behind the object
    [InlineData(15f, 6, 6, 2.5f)]
    [InlineData(15f, 30, 10, 4.5f)]
    [InlineData(2f, 30, 5, 0.6f)]
    [InlineData(1f, 30, 3, 0.27f)]
    [InlineData(0f, 30, 1, 0f)]
    public void ItKeepsThePlacesOfItsTime_OneAtLeastTheLeastDistanceApart(float speed, int frames, int points, float behind)
    {
        var (world, trail) = Moving();
        for (int i = 0; i < frames; i++)
        {
            trail.transform.position += new Vector3(speed / 30f, 0, 0);
            world.Step(1f / 30f);
        }
        Assert.Equal(points, trail.positionCount);
        Assert.Equal(behind, trail.transform.position.x - trail.GetPosition(0).x, 1);
        for (int i = 1; i < trail.positionCount; i++)
            Assert.True(trail.GetPosition(i).x - trail.GetPosition(i - 1).x >= 0.09f - 1e-4f);
        Assert.True(Time.time - trail.GetTime(0) <= trail.time + 1e-4f);
    }

    [Fact]
    public void TheRibbon_FacesTheEye_NarrowsAndFadesFromTheNewestToTheOldest()
    {
        var (world, trail) = Moving();
        trail.startColor = new Color(1, 1, 1, 0.6f);
        trail.endColor = new Color(1, 1, 1, 0f);
        for (int i = 0; i < 12; i++)
        {
            trail.transform.position += new Vector3(0.5f, 0, 0);
            world.Step(1f / 30f);
        }
        var list = new RenderList();
        list.Build(world, new Vector3(0, 10, 0));
        var item = Assert.Single(list.Transparent);
        var m = item.Mesh;
        int n = trail.positionCount + 1;
        float lastWidth = -1f, lastAlpha = -1f;
        for (int i = 0; i < n; i++)
        {
            var a = m.vertices[2 * i];
            var b = m.vertices[2 * i + 1];
            // Seen from above, the ribbon lies flat across the way the ball went.
            Assert.Equal(0f, a.y - b.y, 4);
            Assert.Equal(0f, a.x - b.x, 4);
            float width = (a - b).magnitude;
            Assert.True(width >= lastWidth - 1e-5f, $"corner {i}: {width} after {lastWidth}");
            Assert.True(m.colors[2 * i].a >= lastAlpha - 1e-5f);
            lastWidth = width;
            lastAlpha = m.colors[2 * i].a;
        }
        // The newest pair is the object itself at the full width and colour.
        Assert.Equal(0.2f, lastWidth, 4);
        Assert.Equal(0.6f, lastAlpha, 4);
        Assert.Equal(trail.transform.position.x, m.vertices[2 * (n - 1)].x, 4);
        // Unused corners fold onto the object and draw nothing.
        Assert.Equal(0f, m.colors[^1].a);
    }

    [Fact]
    public void StoppingIt_LetsTheRibbonAgeAway_AndClearingStartsItAfresh()
    {
        var (world, trail) = Moving();
        for (int i = 0; i < 10; i++)
        {
            trail.transform.position += new Vector3(0.5f, 0, 0);
            world.Step(1f / 30f);
        }
        Assert.Equal(10, trail.positionCount);
        trail.emitting = false;
        for (int i = 0; i < 12; i++)
        {
            trail.transform.position += new Vector3(0.5f, 0, 0);
            world.Step(1f / 30f);
        }
        Assert.Equal(0, trail.positionCount);
        trail.emitting = true;
        world.Step(1f / 30f);
        Assert.Equal(1, trail.positionCount);
        trail.Clear();
        Assert.Equal(0, trail.positionCount);
    }
}
