/*
 * Checks how drivingmanager.Instance finds its object, and at what cost. A manager that wakes
 * registers itself, so no search is needed, while a lookup without one searches the scene and
 * remembers the miss. InstanceScans counts those searches.
 */
using Curbside.Game.Modes.School;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.School;

public class SchoolManagerLookupTests
{
    [Fact]
    public void ACarOutsideTheSchool_AsksForTheManagerEveryFrame_ButTheSceneIsSearchedOnce()
    {
        using var run = new TestHost();
        run.Start("Showroom", engine => new SceneObject(engine, "Car").AddComponent<drivingcullision>());

        // The component looks for the manager each frame, so without the remembered miss the count
        // would grow with the frames.
        run.Host.RunFrames(120);

        Assert.Null(drivingmanager.Instance);
        Assert.Equal(1, drivingmanager.InstanceScans);
    }

    [Fact]
    public void TheSchoolsManager_IsKnownFromItsWaking_WithoutASearch()
    {
        using var run = new SchoolRun(2);

        run.Host.RunSeconds(1);

        Assert.Same(run.Engine.FindObjectOfType<drivingmanager>(), drivingmanager.Instance);
        Assert.Equal(0, drivingmanager.InstanceScans);
    }

    [Fact]
    public void AManagerWakingAfterAMiss_IsKnownAtOnce_AndTheFirstIsKeptUntilItGoes()
    {
        using var run = new TestHost();
        run.Start("Empty", _ => { });
        Assert.Null(drivingmanager.Instance);

        var first = new SceneObject(run.Engine, "First").AddComponent<drivingmanager>();
        var second = new SceneObject(run.Engine, "Second").AddComponent<drivingmanager>();
        Assert.Same(first, drivingmanager.Instance);
        // Still 1: the earlier miss was replaced by the first manager's waking, not by another
        // search.
        Assert.Equal(1, drivingmanager.InstanceScans);

        // Destroying the known manager makes the next lookup search again, which finds the second
        // one and raises the count to 2.
        run.Engine.Destroy(first.GameObject);

        Assert.Same(second, drivingmanager.Instance);
        Assert.Equal(2, drivingmanager.InstanceScans);
    }
}
