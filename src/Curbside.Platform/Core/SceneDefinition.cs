namespace Curbside.Platform.Core;

/// <summary>A registered scene: its name, build number and the builder that creates its objects.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Engine> Build);
