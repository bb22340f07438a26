namespace Curbside.Game.Coach;

/// <summary>One graded park: where, how precise, and whether it beat the level's best.</summary>
public sealed record ParkGrade(GradeMode Mode, int Level, ParkingPrecision Precision, bool IsNewBest)
{
    public int Stars => Precision.Stars;
}
