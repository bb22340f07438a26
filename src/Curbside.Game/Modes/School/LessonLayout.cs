namespace Curbside.Game.Modes.School;

/// <summary>Sits on a lesson's root: the layout it was built from, for whoever drives it.</summary>
public sealed class LessonLayout : Component
{
    public SchoolLevel? Lesson;
}
