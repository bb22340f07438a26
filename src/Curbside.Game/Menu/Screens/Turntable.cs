using System.Numerics;
using Curbside.Game.Content;
using Curbside.Platform.Core;

namespace Curbside.Game.Menu.Screens;

/// <summary>While active, swings the camera slowly round the showcase stand so the car can be seen from every side.</summary>
internal sealed class Turntable : Component
{
    public Transform? Camera;
    public Vector3 Centre;
    public float Radius = 8f;
    public float Height = 2.6f;

    /// <summary>Degrees a second.</summary>
    public float Speed = 14f;

    // Where the swing starts: the main panel's view.
    public float Angle = 215f;

    private float _start;

    protected override void OnEnable() => _start = Angle;

    protected override void OnDisable() => Place(_start);

    protected override void Update()
    {
        Angle += Speed * (float)Time.DeltaTime;
        Place(Angle);
    }

    public void Place(float angle)
    {
        if (Camera is null)
            return;
        var a = angle * MathF.PI / 180f;
        var from = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Props.LookAt(Camera, from, Centre + new Vector3(0, 0.7f, 0));
    }
}
