using Curbside.Game.Content;
using Curbside.Game.Modes.Drift;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Drift;

public class GhostFingerprintTests
{
    // Digested by the reflection serializer before the compiled contracts: a build that reads a course
    // (its hint's default included) or digests it any differently would quietly drop every saved ghost.
    [Theory]
    [InlineData(1, 1, "18A40D89767414C0")]
    [InlineData(2, 1, "8620646ED73A595C")]
    [InlineData(5, 5, "485C8F2C5132B160")]
    [InlineData(0, 1, "B0D30081D2E272EB")]
    public void TheFingerprint_OfACourseAndCar_StaysWhatSavedGhostsCarry(int course, int car, string saved)
    {
        var played = course == 0 ? DriftCourse.Fallback : DriftCourses.Load(course, new Log());
        var model = VehicleCatalogue.Cars[car - 1];

        Assert.Equal(saved, GhostFingerprint.Of(played, model, model.Handling, 0.9f, 0.02));
    }
}
