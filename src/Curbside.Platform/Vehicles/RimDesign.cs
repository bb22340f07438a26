using Curbside.Platform.Rendering;

namespace Curbside.Platform.Vehicles;

/// <summary>A rim design: which rim mesh ("Rim" + style) it shows, in which colour.</summary>
public readonly record struct RimDesign(int Style, Color Colour);
