using Curbside.Platform.Effects;

namespace Curbside.Game.Content;

/// <summary>The main camera of a driving scene: it chases the player's car carries the vignette (off) and takes the player's field of view.</summary>
public static class ChaseCamera
{
    public static FollowCamera Create(Engine engine, float fieldOfView, float distance, float height, float pitch)
    {
        var camera = new SceneObject(engine, "Main Camera");
        camera.AddComponent<Camera>().FieldOfView = fieldOfView;
        camera.AddComponent<PlayerFieldOfView>();
        camera.AddComponent<Vignette>().Active = false;
        var follow = camera.AddComponent<FollowCamera>();
        follow.Distance = distance;
        follow.Height = height;
        follow.Pitch = pitch;
        return follow;
    }
}
