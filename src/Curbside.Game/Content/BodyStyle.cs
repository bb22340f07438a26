namespace Curbside.Game.Content;

/// <summary>The kind of body a car is built with: it adds what makes the kind recognisable.</summary>
public enum BodyStyle
{
    /// <summary>A short tail with a steep hatch.</summary>
    Hatchback,

    /// <summary>A separate boot behind the rear window.</summary>
    Saloon,

    /// <summary>Tall, with dark wheel-arch cladding and roof rails.</summary>
    Suv,

    /// <summary>A cab and an open bed.</summary>
    Pickup,

    /// <summary>Low and wide, with a fastback and a rear wing.</summary>
    Sports,
}
