namespace Curbside.Game.Garage;

/// <summary>The buttons that stop the turntable for a close look and start it again at its last rate.</summary>
public sealed class CameraCtrl : Component
{
    public const double WheelCamDelay = 0.5;

    /// <summary>The object carrying the <see cref="CameraMovement"/>.</summary>
    public SceneObject? cm;

    public void MainCam() => ActivateMovement();

    public void ActivateMovement() => Movement()?.Enabled = true;

    public void WheelCam()
    {
        Movement()?.Enabled = false;
        Invoke(nameof(WheelCamActivate), WheelCamDelay);
    }

    /// <summary>Called half a second after <see cref="WheelCam"/>; the close view needs nothing more.</summary>
    public void WheelCamActivate()
    {
    }

    private CameraMovement? Movement() => cm?.GetComponent<CameraMovement>();
}
