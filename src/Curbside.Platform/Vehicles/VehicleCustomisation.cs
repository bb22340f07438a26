using Curbside.Platform.Core;
using Curbside.Platform.Rendering;
using Curbside.Platform.Store;

namespace Curbside.Platform.Vehicles;

/// <summary>
/// The saved look of one car: its paint colour and rim set, read from the progress store under
/// keys the game names (by default "color" + vehicle index and car id + "RingID").
/// </summary>
public sealed class VehicleCustomisation : Component
{
    /// <summary>Position of the car in the shared vehicle order.</summary>
    public int VehicleIndex;

    /// <summary>Identifier used in rim keys.</summary>
    public int CarId;

    /// <summary>The car's own body material; its colour is the paint.</summary>
    public Material? Paint;

    public Color[] PaintColors = [];

    /// <summary>Wheels whose children "Rim0", "Rim1", … are the rim styles; exactly one is shown.</summary>
    public Transform[] Wheels = [];

    public int RimStyles;

    public Func<int, string> PaintKey = n => "color" + n;
    public Func<int, string> RimKey = id => id + "RingID";

    /// <summary>Applies the stored paint and rims; an index outside the tables falls back to the first entry.</summary>
    public void ApplySaved(ProgressStore store)
    {
        if (Paint is not null && PaintColors.Length > 0)
        {
            var paint = store.GetInt(PaintKey(VehicleIndex));
            if (paint < 0 || paint >= PaintColors.Length)
            {
                Log.Error($"Invalid paint colour {paint} for vehicle {VehicleIndex}; using the first colour.");
                paint = 0;
            }
            Paint.Color = PaintColors[paint];
        }
        if (RimStyles > 0)
        {
            var rim = store.GetInt(RimKey(CarId));
            if (rim < 0 || rim >= RimStyles)
            {
                Log.Error($"Invalid rim set {rim} for car {CarId}; using the first set.");
                rim = 0;
            }
            ShowRims(rim);
        }
    }

    public void ShowRims(int style)
    {
        foreach (var wheel in Wheels)
        {
            for (var i = 0; i < RimStyles; i++)
                wheel.GameObject.FindChild("Rim" + i)?.SetActive(i == style);
        }
    }

    /// <summary>Applies the saved look to the vehicle the player drives now, if there is one.</summary>
    public static void ApplyToActivePlayer(Engine engine)
    {
        if (PlayerVehicles.Of(engine).Active?.GetComponent<VehicleCustomisation>() is { } custom)
            custom.ApplySaved(engine.Store);
    }
}
