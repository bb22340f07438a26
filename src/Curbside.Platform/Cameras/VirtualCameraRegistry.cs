using Curbside.Platform.Core;

namespace Curbside.Platform.Cameras;

/// <summary>The enabled virtual cameras of a run, in the order they were last enabled or activated.</summary>
internal sealed class VirtualCameraRegistry
{
    private readonly List<VirtualCamera> _cameras = [];

    public static VirtualCameraRegistry Of(Engine engine) => engine.RunValue<VirtualCameraRegistry>();

    public void Enabled(VirtualCamera camera)
    {
        _cameras.Remove(camera);
        _cameras.Add(camera);
    }

    public void Disabled(VirtualCamera camera) => _cameras.Remove(camera);

    /// <summary>
    /// Brings every live camera's pose up to date and returns the one to show: the highest
    /// priority, and on a tie the one enabled or activated most recently.
    /// </summary>
    public VirtualCamera? RefreshAndPick()
    {
        VirtualCamera? best = null;
        foreach (var camera in _cameras)
        {
            if (!camera.IsActiveAndEnabled)
                continue;
            camera.Refresh();
            if (best is null || camera.Priority >= best.Priority)
                best = camera;
        }
        return best;
    }
}
