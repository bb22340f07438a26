namespace Curbside.Platform.Rendering;

/// <summary>Unit primitives centred on the origin (box 1×1×1, cylinder and cone 1 high and 1 wide, plane 1×1 facing up).</summary>
public enum MeshShape
{
    Box,
    Cylinder,
    Sphere,
    Plane,
    Cone,
    Custom,
}
