/*
 * Holds the course as plain data: nothing here builds or checks anything, and the list is filled
 * once when the class is first used. Positions are metres from the level's own origin, and the
 * figures of a lesson depend on one another, so moving a road means moving its triggers, arrows,
 * bay and route with it.
 */
using Curbside.Game.Parking;
using static Curbside.Game.School.drivingcullision;

namespace Curbside.Game.School;

/// <summary>
/// The five lessons of the training ground. Roads are 8 m wide; the car keeps to the right-hand
/// lane, 1.8 m off the middle; yaw 0 drives towards +Z and −90 towards −X (a left turn).
/// </summary>
public static class SchoolLevels
{
    /// <summary>
    /// Added to a road's centre line to get the driving lane: a car heading −X on the road at Z 40
    /// keeps to Z 41.8. Lesson 4 has a 10 m road and uses 2.4 instead.
    /// </summary>
    public const float Lane = 1.8f;

    /// <summary>
    /// The order matches SchoolLessons.RuleTags, one rule tag per lesson. A route begins at the
    /// start pose, without a speed, and ends at the bay. Lesson 5 drives at 9 m/s, which is 32.4
    /// km/h and so under its limit of 40.
    /// </summary>
    public static IReadOnlyList<SchoolLevel> All { get; } =
    [
        new("Lesson 1: Turn indicator", "Indicate left before you turn left",
            [new(0, 15, 8, 58), new(-26, 40, 44, 8)],
            new(Lane, -6, 0),
            [new(IndicatorTag, 0, 28, 8, 1)],
            [new(Lane, 14, 0), new(-14, 40 + Lane, -90)],
            new(-40, 40 + Lane, -90),
            [new(Lane, -6), new(Lane, 24, Speed: 7), new(Lane, 40 + Lane, Speed: 4, Radius: 8), new(-40, 40 + Lane, Speed: 6)]),
        new("Lesson 2: Traffic light", "Stop at red, go at green",
            [new(0, 40, 8, 100), new(0, 44, 90, 8)],
            new(Lane, -6, 0),
            [new(TrafficTag, 0, 39.5f, 8, 1)],
            [new(Lane, 14, 0), new(Lane, 62, 0)],
            new(Lane, 82, 0),
            [new(Lane, -6), new(Lane, 30, Speed: 7, Hold: true), new(Lane, 82, Speed: 7)])
        {
            Light = new(5.2f, 38, 180),
        },
        new("Lesson 3: Double line", "Never cross the double line",
            [new(0, 40, 8, 100, DoubleLine: true)],
            new(Lane, -6, 0),
            [new(DoubleLineTag, 0, 40, 0.4f, 64)],
            [new(Lane, 14, 0), new(Lane, 50, 0)],
            new(Lane, 82, 0),
            [new(Lane, -6), new(Lane, 82, Speed: 8)]),
        new("Lesson 4: U-turn", "Turn round in the circle and come back",
            [new(0, 26, 10, 72), new(0, 68, 26, 18)],
            new(2.4f, -4, 0),
            [new(UTurnTag, -2.4f, 46, 5, 1)],
            [new(2.4f, 20, 0), new(-2.4f, 40, 180)],
            new(-2.4f, 4, 180),
            [
                new(2.4f, -4), new(2.4f, 56, Speed: 6), new(7, 68, Speed: 3, Radius: 5), new(0, 74, Speed: 3, Radius: 5),
                new(-7, 68, Speed: 3, Radius: 5), new(-2.4f, 56, Speed: 3, Radius: 5), new(-2.4f, 4, Speed: 6),
            ]),
        new("Lesson 5: Speed limit", "Keep to 40 km/h in the zone",
            [new(0, 65, 8, 150)],
            new(Lane, -6, 0),
            [new(SpeedTag, 0, 70, 8, 1)],
            [new(Lane, 20, 0), new(Lane, 100, 0)],
            new(Lane, 132, 0),
            [new(Lane, -6), new(Lane, 132, Speed: 9)])
        {
            LimitSigns = [new(5.2f, 40, 180), new(-5.2f, 100, 0)],
        },
    ];
}
