using Curbside.Game.Traffic;

namespace Curbside.Game.Modes.School;

/// <summary>
/// A light of its own for the training ground: red, then green, then amber, round and round on
/// scaled time, so a pause holds it. Stands in wherever no city light is wired.
/// </summary>
public sealed class CyclingSignal : Component, ITrafficSignal
{
    public double RedSeconds = 10;
    public double GreenSeconds = 6;
    public double AmberSeconds = 2;

    /// <summary>Where in the cycle the light starts, in seconds from the start of red.</summary>
    public double Elapsed;

    public SignalState State =>
        Phase < RedSeconds ? SignalState.Red
        : Phase < RedSeconds + GreenSeconds ? SignalState.Green
        : SignalState.Amber;

    public bool IsRed => State == SignalState.Red;

    public bool IsGreen => State == SignalState.Green;

    private double Cycle => RedSeconds + GreenSeconds + AmberSeconds;

    private double Phase => Cycle > 0 ? Elapsed % Cycle : 0;

    protected override void Update() => Elapsed += Time.DeltaTime;
}
