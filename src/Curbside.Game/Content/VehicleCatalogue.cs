/*
 * Defines the five drivable cars as plain data: body shape, wheels, engine and drivetrain,
 * handling, price and display ratings, with no logic of its own. The list is built once, when the
 * type is initialised, and every reader then gets that same list. Each entry feeds several
 * consumers: Stations, for example, turns its length, width and body fractions into positions in
 * metres. Nothing here cross-checks one group of values against another, so an edit has to keep
 * them consistent by hand.
 */
namespace Curbside.Game.Content;

/// <summary>
/// Every vehicle of the game, in the one order that every scene's vehicle list shares: the
/// selected vehicle index picks the same car everywhere. Vehicle 0 is owned from the start.
/// </summary>
public static class VehicleCatalogue
{
    /// <summary>
    /// A car is identified by its position alone, so inserting, removing or reordering entries
    /// changes which car an index means: a new car placed between Comet and Ridge would take index
    /// 2 and push Ridge to 3. Adding at the end leaves existing indices as they are. Prices rise
    /// along the list, from 0 to 25000. Members an entry leaves out, such as Gears in all but the
    /// last, keep CarModel's defaults.
    /// </summary>
    public static IReadOnlyList<CarModel> Cars { get; } =
    [
        new()
        {
            // Cowl, ScreenTop, RoofEnd, RearGlassFoot and BPillar are fractions of Length measured
            // from the rear bumper, while the other body sizes are in metres. Stations maps them
            // with -Length / 2 + fraction * Length, so Cowl 0.68 on a 3.85 m car lies about 0.69 m
            // ahead of the middle. In every entry Cowl, ScreenTop, RoofEnd and RearGlassFoot
            // descend in that order, running front to back. The with expression copies the
            // Balanced preset, leaving the shared one unchanged. The Stat values are separate
            // literals between 0 and 1, so changing torque or mass does not move them.
            Name = "Pip", Kind = "Hatchback", Price = 0,
            Style = BodyStyle.Hatchback, Length = 3.85f, Width = 1.72f, Height = 1.48f,
            RideHeight = 0.24f, NoseHeight = 0.7f, BeltHeight = 0.94f, TailHeight = 0.98f,
            Cowl = 0.68f, ScreenTop = 0.45f, RoofEnd = 0.07f, RearGlassFoot = 0.025f, BPillar = 0.38f,
            WheelRadius = 0.3f, Wheelbase = 2.45f,
            Mass = 1100f, MaxTorque = 135f, PeakTorqueRpm = 4000f, FinalDrive = 3.9f, TopSpeed = 178f,
            Drive = DrivenWheels.Front, FrontWeight = 0.61f,
            Handling = HandlingPreset.Balanced with { Name = "Pip", MaxSteerAngle = 32f },
            StatSpeed = 0.45f, StatAcceleration = 0.35f, StatHandling = 0.7f, StatBraking = 0.6f,
        },
        new()
        {
            Name = "Comet", Kind = "Sedan", Price = 4000,
            Style = BodyStyle.Saloon, Length = 4.6f, Width = 1.8f, Height = 1.45f,
            RideHeight = 0.24f, NoseHeight = 0.68f, BeltHeight = 0.92f, TailHeight = 0.98f,
            Cowl = 0.66f, ScreenTop = 0.48f, RoofEnd = 0.3f, RearGlassFoot = 0.19f, BPillar = 0.42f,
            WheelRadius = 0.32f, Wheelbase = 2.75f,
            Mass = 1420f, MaxTorque = 250f, PeakTorqueRpm = 3800f, FinalDrive = 3.6f, TopSpeed = 205f,
            Drive = DrivenWheels.Front, FrontWeight = 0.58f, Drag = 0.38f,
            Handling = HandlingPreset.Balanced with { Name = "Comet", MaxSteerAngle = 34f, FrontGrip = 1.05f, RearGrip = 1.05f },
            StatSpeed = 0.6f, StatAcceleration = 0.5f, StatHandling = 0.65f, StatBraking = 0.65f,
        },
        new()
        {
            Name = "Ridge", Kind = "SUV", Price = 8000,
            Style = BodyStyle.Suv, Length = 4.55f, Width = 1.9f, Height = 1.74f,
            RideHeight = 0.4f, NoseHeight = 0.98f, BeltHeight = 1.14f, TailHeight = 1.16f,
            Cowl = 0.7f, ScreenTop = 0.56f, RoofEnd = 0.05f, RearGlassFoot = 0.025f, BPillar = 0.4f,
            WheelRadius = 0.38f, Wheelbase = 2.7f,
            Mass = 1850f, MaxTorque = 360f, PeakTorqueRpm = 3000f, FinalDrive = 3.7f, TopSpeed = 190f,
            ShiftUpRpm = 5200f, ShiftDownRpm = 2200f, Redline = 6000f,
            Drive = DrivenWheels.All, FrontWeight = 0.55f, Drag = 0.55f, BrakeDeceleration = 10f,
            Handling = HandlingPreset.Balanced with { Name = "Ridge", FrontGrip = 0.95f, RearGrip = 0.98f, MaxSteerAngle = 34f, SlipPeakDegrees = 7f },
            StatSpeed = 0.5f, StatAcceleration = 0.45f, StatHandling = 0.45f, StatBraking = 0.5f,
        },
        new()
        {
            Name = "Hauler", Kind = "Pickup", Price = 12000,
            Style = BodyStyle.Pickup, Length = 5.1f, Width = 1.92f, Height = 1.8f,
            RideHeight = 0.44f, NoseHeight = 1.0f, BeltHeight = 1.06f, TailHeight = 1.32f,
            Cowl = 0.75f, ScreenTop = 0.63f, RoofEnd = 0.41f, RearGlassFoot = 0.4f, BPillar = 0.4f,
            WheelRadius = 0.38f, Wheelbase = 3.2f,
            Mass = 2050f, MaxTorque = 430f, PeakTorqueRpm = 2800f, FinalDrive = 3.5f, TopSpeed = 180f,
            ShiftUpRpm = 5000f, ShiftDownRpm = 2000f, Redline = 5800f,
            Drive = DrivenWheels.Rear, FrontWeight = 0.57f, Drag = 0.6f, BrakeDeceleration = 9.8f,
            Handling = HandlingPreset.Balanced with { Name = "Hauler", FrontGrip = 0.95f, RearGrip = 0.92f, MaxSteerAngle = 37f, SlipPeakDegrees = 7f },
            StatSpeed = 0.45f, StatAcceleration = 0.5f, StatHandling = 0.35f, StatBraking = 0.45f,
        },
        new()
        {
            Name = "Vento", Kind = "Sports car", Price = 25000,
            Style = BodyStyle.Sports, Length = 4.45f, Width = 1.92f, Height = 1.26f,
            RideHeight = 0.14f, NoseHeight = 0.56f, BeltHeight = 0.9f, TailHeight = 0.94f,
            Cowl = 0.6f, ScreenTop = 0.4f, RoofEnd = 0.28f, RearGlassFoot = 0.1f, BPillar = 0.36f, Tumblehome = 0.15f,
            WheelRadius = 0.33f, Wheelbase = 2.62f,
            Mass = 1380f, MaxTorque = 520f, PeakTorqueRpm = 5200f, FinalDrive = 3.4f, TopSpeed = 275f,
            Gears = [3.3f, 2.2f, 1.6f, 1.25f, 1.0f, 0.82f], ShiftUpRpm = 7200f, ShiftDownRpm = 3600f, Redline = 7800f,
            Drive = DrivenWheels.Rear, FrontWeight = 0.5f, Drag = 0.36f, BrakeDeceleration = 12f,
            Handling = HandlingPreset.Balanced with { Name = "Vento", FrontGrip = 1.2f, RearGrip = 1.12f, SlipPeakDegrees = 4f, MaxSteerAngle = 32f, SteerFalloffSpeed = 20f, CounterSteerAssist = 0.1f },
            StatSpeed = 0.95f, StatAcceleration = 0.95f, StatHandling = 0.8f, StatBraking = 0.9f,
        },
    ];
}
