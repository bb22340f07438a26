namespace Curbside.Game.Content;

/// <summary>One mesh builder per lamp group of a car, and for the light each group throws.</summary>
internal sealed class LampBuilders
{
    public MeshBuilder Head { get; } = new();

    public MeshBuilder Brake { get; } = new();

    public MeshBuilder Reverse { get; } = new();

    public MeshBuilder Left { get; } = new();

    public MeshBuilder Right { get; } = new();

    public MeshBuilder HeadHalo { get; } = new();

    public MeshBuilder BrakeHalo { get; } = new();

    public MeshBuilder LeftHalo { get; } = new();

    public MeshBuilder RightHalo { get; } = new();

    public MeshBuilder Pool { get; } = new();
}
