/*
 * Sets up a NavMeshSurface with an optional obstacle, then either asks it for paths directly or
 * lets a NavMeshAgent walk them while the world is stepped at 30 frames a second. Plaza provides
 * the common scene and Length measures a path. Expected lengths come from plane geometry round the
 * grown building, with a margin above for the search grid.
 */
namespace Platform.Tests;

/// <summary>The navigation surface's path search round obstacles, and the walker that follows its paths.</summary>
public class NavigationTests
{
    /// <summary>
    /// Made anew for each test, before its body runs; the static Plaza relies on this, since it
    /// creates its objects without being handed a world.
    /// </summary>
    private readonly World _world = new(new WorldOptions { PersistSettings = false });

    /// <summary>A surface of 40 by 40 with one building of 6 by 4 (x by z) at the origin; walkers reach 0.4 round them.</summary>
    private static NavMeshSurface Plaza(float yaw = 0f)
    {
        var surface = new GameObject("ground").AddComponent<NavMeshSurface>();
        surface.min = new Vector2(-20f, -20f);
        surface.max = new Vector2(20f, 20f);
        var building = new GameObject("building");
        building.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
        var o = building.AddComponent<NavMeshObstacle>();
        o.size = new Vector3(6f, 5f, 4f);
        return surface;
    }

    private static float Length(List<Vector3> corners)
    {
        float d = 0f;
        // Adds up the legs between neighbouring corners; a list of one corner or none gives 0.
        for (int i = 1; i < corners.Count; i++) d += Vector3.Distance(corners[i - 1], corners[i]);
        return d;
    }

    // The building stands from -3 to 3 across and -2 to 2 deep, grown to -3.4..3.4 by -2.4..2.4 by the walker's
    // reach. The shortest way from one side to the other goes round two of its corners (front to back: 2 x 4.95 + 4.8;
    // side to side: 2 x 3.54 + 6.8), from corner to corner round one (8.79 + 10.07); the grid's cells add a little.
    [Theory]
    [InlineData(-8f, -6f, -8f, 6f, 2, 12f, 12.05f)]
    [InlineData(0f, -6f, 0f, 6f, 4, 14.70f, 15.0f)]
    [InlineData(-6f, 0f, 6f, 0f, 4, 13.87f, 14.3f)]
    [InlineData(-6f, -6f, 6f, 6f, 3, 18.85f, 19.2f)]
    public void APath_GoesRoundTheBuilding_ByItsCorners(float x0, float z0, float x1, float z1, int corners, float shortest, float longest)
    {
        // In the first row the line at x = -8 clears the grown side at -3.4, so the path is just
        // its two ends and 12 long. The other rows have to turn at one or two corners, which gives
        // 3 or 4 points.
        var surface = Plaza();
        var path = new List<Vector3>();
        Assert.True(surface.CalculatePath(new Vector3(x0, 0f, z0), new Vector3(x1, 0f, z1), path));
        Assert.Equal(corners, path.Count);
        Assert.Equal(new Vector3(x0, 0f, z0), path[0]);
        Assert.Equal(new Vector3(x1, 0f, z1), path[^1]);
        Assert.InRange(Length(path), shortest, longest);
        // Every leg keeps off the building.
        for (int i = 1; i < path.Count; i++)
            for (int s = 0; s <= 50; s++)
            {
                var p = Vector3.Lerp(path[i - 1], path[i], s / 50f);
                // The limits lie 0.1 inside the grown outline of 3.4 by 2.4, so a leg that runs
                // right along that outline passes despite rounding.
                Assert.False(Math.Abs(p.x) < 3.3f && Math.Abs(p.z) < 2.3f, $"leg {i} passes {p}");
            }
    }

    [Fact]
    public void ATargetInsideTheBuilding_GivesTheNearestPointThatCanBeReached()
    {
        var surface = Plaza();
        var path = new List<Vector3>();
        Assert.True(surface.CalculatePath(new Vector3(0f, 0f, -8f), new Vector3(0.5f, 0f, -1f), path));
        var end = path[^1];
        // From (0.5, -1) the grown edge at z = -2.4 is 1.4 away and the nearest side, at x = 3.4,
        // is 2.9 away. The end should thus be near (0.5, -2.4), with up to 0.4 allowed for the
        // grid.
        Assert.InRange(end.z, -2.8f, -2.4f);
        Assert.InRange(end.x, 0.2f, 0.8f);
        Assert.False(surface.IsWalkable(new Vector3(0.5f, 0f, -1f)));
        Assert.True(surface.IsWalkable(end));
    }

    [Fact]
    public void ATurnedBuilding_IsGoneRoundAsItStands()
    {
        var surface = Plaza(yaw: 90f);
        // Turned a quarter, it stands 4 across and 6 deep.
        Assert.False(surface.IsWalkable(new Vector3(0f, 0f, 3f)));
        // The grown outline is now 2.4 by 3.4, so x = 2.6 is free and z = 3 is not. For the
        // unturned building both answers would be the other way round.
        Assert.True(surface.IsWalkable(new Vector3(2.6f, 0f, 0f)));
        var path = new List<Vector3>();
        Assert.True(surface.CalculatePath(new Vector3(0f, 0f, -8f), new Vector3(0f, 0f, 8f), path));
        // The shortest way is 2 x 5.19 to and from the corners plus 6.8 along the side, about
        // 17.18.
        Assert.InRange(Length(path), 17.15f, 17.6f);
    }

    [Fact]
    public void TheWalker_WorksOutItsPathAtItsNextFrame_AndWalksRoundTheBuildingToItsEnd()
    {
        Plaza();
        var walker = new GameObject("walker");
        walker.transform.position = new Vector3(0f, 0f, -6f);
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = 3f;
        agent.SetDestination(new Vector3(0f, 0f, 6f));
        // SetDestination only records the target; the search waits for the next step.
        Assert.True(agent.pathPending);
        _world.Step(1f / 30f);
        Assert.False(agent.pathPending);
        // The path has four points, but the start is already behind the walker.
        Assert.Equal(3, agent.RemainingCorners);
        // The shortest path is 14.70; the lower bound leaves room for the 3 / 30 = 0.1 m that the
        // walker may cover in this same step.
        Assert.InRange(agent.remainingDistance, 14.5f, 15f);
        int frames = 1;
        // The cap of 300 frames, 10 seconds, ends the loop for a walker that gets stuck; the
        // position check below then fails.
        while (agent.remainingDistance > 0f && frames < 300)
        {
            _world.Step(1f / 30f);
            frames++;
            var p = walker.transform.position;
            Assert.False(Math.Abs(p.x) < 3.3f && Math.Abs(p.z) < 2.3f, $"frame {frames}: in the building at {p}");
        }
        // Compared exactly: the walker has to land on its target, not merely come near it.
        Assert.Equal(new Vector3(0f, 0f, 6f), walker.transform.position);
        // About 14.8 m at 3 m a second.
        Assert.InRange(frames / 30f, 4.8f, 5.2f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        agent.SetDestination(new Vector3(0f, 0f, -6f));
        _world.Step(1f / 30f);
        // Read after the step that searches, so the search may allocate, but the 30 walking frames
        // after it may not. They cover about 3 m of nearly 15, so the walker is moving throughout.
        long afterPath = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) _world.Step(1f / 30f);
        Assert.Equal(afterPath, GC.GetAllocatedBytesForCurrentThread());
        Assert.True(afterPath >= before);
    }

    [Fact]
    public void WithoutASurface_TheWalkerGoesStraight()
    {
        var walker = new GameObject("walker");
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.speed = 2f;
        agent.stoppingDistance = 0.5f;
        agent.SetDestination(new Vector3(3f, 0f, 4f));
        for (int i = 0; i < 120; i++) _world.Step(1f / 30f);
        // The target is 5 away (3, 4, 5), so stopping 0.5 short leaves the walker 4.5 from the
        // origin. Four seconds at speed 2 would cover 8, more than enough.
        Assert.Equal(0.5f, agent.remainingDistance, 3);
        Assert.Equal(4.5f, walker.transform.position.magnitude, 3);
    }

    [Fact]
    public void AnObstacleThatComes_IsGoneRoundAtTheNextSearch()
    {
        var surface = Plaza();
        var path = new List<Vector3>();
        // This first search finds the way open, so the second has to notice an obstacle that came
        // after the surface was already in use.
        surface.CalculatePath(new Vector3(-8f, 0f, -6f), new Vector3(-8f, 0f, 6f), path);
        Assert.Equal(2, path.Count);
        var wall = new GameObject("wall").AddComponent<NavMeshObstacle>();
        // Right on the straight line from z = -6 to z = 6, so the two-point path is no longer
        // possible.
        wall.transform.position = new Vector3(-8f, 0f, 0f);
        wall.shape = NavMeshObstacle.Shape.Capsule;
        wall.radius = 1f;
        surface.CalculatePath(new Vector3(-8f, 0f, -6f), new Vector3(-8f, 0f, 6f), path);
        Assert.True(path.Count > 2);
    }
}
