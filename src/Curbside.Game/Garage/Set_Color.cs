using Curbside.Game.Session;

namespace Curbside.Game.Garage;

/// <summary>Free body paint from one palette, kept for each vehicle of the shared order separately.</summary>
public sealed class Set_Color : Component
{
    public Color[] Colors = [];

    /// <summary>Each vehicle's own body material, by vehicle index.</summary>
    public Material[] Met = [];

    /// <summary>A colour kept over the paint, by vehicle index (a showroom colour bought); none means the paint shows.</summary>
    public Func<int, Color?>? KeptOver;

    protected override void Start() => InitializeColors();

    public void InitializeColors()
    {
        for (var car = 0; car < Met.Length; car++)
        {
            var saved = StoreKeys.PaintColour.For(car).Read(Engine.Store);
            if (saved < 0 || saved >= Colors.Length)
            {
                Log.Error("Saved color index is out of bounds for car " + car);
                saved = 0;
            }
            Met[car].Color = KeptOver?.Invoke(car) ?? Colors[saved];
        }
    }

    public void Set_Color_(int colorIndex)
    {
        if (colorIndex < 0 || colorIndex >= Colors.Length)
        {
            Log.Error("Color index is out of bounds.");
            return;
        }
        var car = RunChoices.Of(Engine).Car;
        if (car < 0 || car >= Met.Length)
        {
            Log.Error("Current player index is out of bounds.");
            return;
        }
        StoreKeys.PaintColour.For(car).Write(Engine.Store, colorIndex);
        // The newest choice is what the car drives in: the paint now, not a showroom colour kept before.
        StoreKeys.ColourId.For(car).Delete(Engine.Store);
        Met[car].Color = Colors[colorIndex];
        Engine.Store.Save();
    }
}
