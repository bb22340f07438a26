namespace Curbside.Game.Modes.School;

/// <summary>
/// What the school shares with the scene it stands in: the cars (each carrying a
/// <see cref="drivingcullision"/>), the chase camera's object (it needs a camera brain for the
/// parking shot), the on-screen controls, and the city's root that school mode removes.
/// </summary>
public sealed record SchoolShared(SceneObject[] Players, SceneObject VehicleCamera, SceneObject VehicleCanvas, SceneObject? CityRoot = null);
