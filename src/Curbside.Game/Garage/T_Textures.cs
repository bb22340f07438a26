namespace Curbside.Game.Garage;

/// <summary>Body textures: one goes on the body in its own colours (the body turns white under it).</summary>
public sealed class T_Textures : Component
{
    private static readonly RunSlot<T_Textures?> s_instance = new();

    public Texture?[] texturess = [];

    /// <summary>The body material.</summary>
    public Material? mat;

    public int CarID;

    public static T_Textures? instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    protected override void Awake() => instance ??= this;

    public void SetTexutres(int id)
    {
        mat?.Color = Color.White;
        if (texturess[id] is { } texture)
            mat?.MainTexture = texture;
    }
}
