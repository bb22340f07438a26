namespace Curbside.Game.Garage;

/// <summary>Showroom body colours: a colour goes on the body at once, over a plain picture.</summary>
public sealed class T_Color : Component
{
    private static readonly RunSlot<T_Color?> s_instance = new();

    public Color[] colors = [];

    /// <summary>The body material the colour goes on.</summary>
    public Material? mat;

    /// <summary>The material whose picture is set back to the plain one.</summary>
    public Material? myMat;

    public Color defualtColor = Color.White;
    public int CarID;

    public static T_Color? instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    protected override void Awake() => instance ??= this;

    public void SetColorr(int id)
    {
        StoreKeys.BodyColourApplied.Write(Engine.Store, 1);
        myMat?.MainTexture = GameResources.LoadTexture(GameResources.NewTexture);
        mat?.Color = colors[id];
        Engine.Store.Save();
    }

    public void SetWhiteColor() => mat?.Color = Color.White;
}
