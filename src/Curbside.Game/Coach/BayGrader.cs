namespace Curbside.Game.Coach;

/// <summary>Grades a car that has just parked against the bay's pose and keeps the best.</summary>
public static class BayGrader
{
    /// <param name="bay">Anything on the bay's centre line facing the way a parked car faces: the wheel stop, the bay's target pose.</param>
    public static ParkGrade Grade(Engine engine, GradeMode mode, int level, Transform car, Transform bay) =>
        BestGrades.Of(engine).Record(mode, level, Measure(engine, car, bay));

    /// <summary>How well the car stands in the bay, said in the log; kept nowhere.</summary>
    public static ParkingPrecision Measure(Engine engine, Transform car, Transform bay)
    {
        var precision = ParkingPrecision.Of(car.Position, car.Forward, bay.Position, bay.Forward);
        engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Parked: {precision.Stars} stars ({precision.Offset:0.00} m off centre, {precision.Angle:0.0}° off straight)."));
        return precision;
    }
}
