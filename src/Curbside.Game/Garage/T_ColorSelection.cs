namespace Curbside.Game.Garage;

/// <summary>The showroom colour buttons: each passes its colour to the scene's body colour picker.</summary>
public sealed class T_ColorSelection : Component
{
    private static readonly RunSlot<T_ColorSelection?> s_instance = new();

    public T_Color? t_color;

    /// <summary>The colour chosen last.</summary>
    public int myId;

    public static T_ColorSelection? instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    protected override void Awake() => instance ??= this;

    public void SelectColor(int id)
    {
        myId = id;
        t_color = FindObjectOfType<T_Color>();
        t_color?.SetColorr(id);
    }
}
