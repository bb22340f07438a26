using Curbside.Game.Session;

namespace Curbside.Game.Garage;

/// <summary>Body wraps: the selected car's body takes another material until the scene goes.</summary>
public sealed class ChangeCarColor : Component
{
    public Material[] carMaterials = [];

    /// <summary>The body renderer of each vehicle, by vehicle index.</summary>
    public MeshRenderer[] carRenderer = [];

    public void changecolor(int currentMaterialIndex) =>
        carRenderer[RunChoices.Of(Engine).Car].Material = carMaterials[currentMaterialIndex];
}
