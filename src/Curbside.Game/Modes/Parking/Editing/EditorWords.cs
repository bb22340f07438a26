using Curbside.Game.World;

namespace Curbside.Game.Modes.Parking.Editing;

/// <summary>The editor's labels for what the level format names in its own words.</summary>
public static class EditorWords
{
    /// <summary>"cone" → "Cone": the palette shows the format's kind names.</summary>
    public static string KindLabel(PropKind kind)
    {
        var name = PropKinds.NameOf(kind);
        return char.ToUpperInvariant(name[0]) + name[1..];
    }

    public static readonly TimeOfDay[] Times = [TimeOfDay.Day, TimeOfDay.Dusk, TimeOfDay.Dark];

    public static readonly LevelSetting[] Settings = [LevelSetting.CarPark, LevelSetting.Yard, LevelSetting.Deck, LevelSetting.Garage];

    public static readonly Arrival[] Arrivals = [Arrival.Any, Arrival.Forward, Arrival.Reverse];
}
