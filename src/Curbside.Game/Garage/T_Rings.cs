namespace Curbside.Game.Garage;

/// <summary>
/// The rim designs of one car and the design fitted, kept under carID + "RingID". Only designs
/// 0 to 10 exist; a design whose colour is missing is never shown.
/// </summary>
public sealed class T_Rings : Component
{
    public const int Designs = 11;

    private static readonly RunSlot<T_Rings?> s_instance = new();

    public int carID;
    public SceneObject[] Ring_0 = [], Ring_1 = [], Ring_2 = [], Ring_3 = [], Ring_4 = [], Ring_5 = [],
        Ring_6 = [], Ring_7 = [], Ring_8 = [], Ring_9 = [], Ring_10 = [];

    public Material? myMat;

    /// <summary>Rim colour of each design, by design number.</summary>
    public Color[] Colors = [];

    public static T_Rings? instance
    {
        get => s_instance.Value;
        private set => s_instance.Value = value;
    }

    protected override void Awake() => instance ??= this;

    protected override void Start() => BackBtn();

    public void DeactivateAllRings()
    {
        for (var k = 0; k < Designs; k++)
            SetRing(k, false);
    }

    public void SetRing(int id, bool state) => Fit(id, state, keep: state);

    /// <summary>Fits a design to look at without keeping it: the stored design stays what the car takes on the road.</summary>
    public void TryOn(int id) => Fit(id, true, keep: false);

    private void Fit(int id, bool state, bool keep)
    {
        if (state)
            DeactivateAllRings();
        if (id is < 0 or >= Designs)
        {
            Log.Error("Invalid ring ID: " + id);
            // Stored, it would leave the car with no rims at every later start.
            return;
        }
        ActivateRing(Design(id), state, id);
        if (keep)
            StoreKeys.RingId.For(carID).Write(Engine.Store, id);
    }

    public void BackBtn()
    {
        DeactivateAllRings();
        SetRing(StoreKeys.RingId.For(carID).Read(Engine.Store), true);
    }

    private void ActivateRing(SceneObject[]? ring, bool state, int colorIndex)
    {
        if (ring is null || colorIndex >= Colors.Length)
            return;
        foreach (var part in ring)
            part.SetActive(state);
        if (state)
            myMat?.Color = Colors[colorIndex];
    }

    private SceneObject[] Design(int id) => id switch
    {
        0 => Ring_0, 1 => Ring_1, 2 => Ring_2, 3 => Ring_3, 4 => Ring_4, 5 => Ring_5,
        6 => Ring_6, 7 => Ring_7, 8 => Ring_8, 9 => Ring_9, _ => Ring_10,
    };
}
