namespace Curbside.Game.Modes.Drift;

/// <summary>Sits on a course's root: the course it was built from, for whoever reads its layout.</summary>
public sealed class CourseLayout : Component
{
    public DriftCourse? Course;
}
