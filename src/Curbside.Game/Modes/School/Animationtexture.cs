namespace Curbside.Game.Modes.School;

/// <summary>Scrolls the main texture of its renderer's material; the offset keeps growing and is never wrapped.</summary>
public sealed class Animationtexture : Component
{
    /// <summary>Texture offset change per second.</summary>
    public Vector2 Animationspeed = new(-0.5f, 0);

    private Vector2 uvOffset;

    protected override void LateUpdate()
    {
        uvOffset += Animationspeed * (float)Time.DeltaTime;
        if (GetComponent<MeshRenderer>() is { Enabled: true, Material: { } material })
            material.TextureOffset = uvOffset;
    }
}
