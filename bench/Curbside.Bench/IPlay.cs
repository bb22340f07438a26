using Curbside.Platform.Core;

namespace Curbside.Bench;

/// <summary>A run of the game a figure plays frame by frame at the host's frame time.</summary>
internal interface IPlay : IDisposable
{
    Engine Engine { get; }

    double FrameDelta { get; }
}
