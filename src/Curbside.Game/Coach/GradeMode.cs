namespace Curbside.Game.Coach;

/// <summary>The modes whose bays are graded, each with its own best grades.</summary>
public enum GradeMode
{
    Parking,
    City,
}
