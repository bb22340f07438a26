namespace Curbside.Game.Garage;

/// <summary>The texture buttons: each passes its texture to the scene's body texture picker.</summary>
public sealed class T_TextureSelection : Component
{
    private static readonly RunSlot<T_TextureSelection?> s_instance = new();

    public T_Textures? texturess;

    public static T_TextureSelection? instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    protected override void Awake() => instance ??= this;

    public void SelectTexture(int id)
    {
        texturess = FindObjectOfType<T_Textures>();
        texturess?.SetTexutres(id);
    }
}
