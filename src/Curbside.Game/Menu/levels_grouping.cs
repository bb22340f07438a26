namespace Curbside.Game.Menu;

/// <summary>Pages a long level list between two groups of buttons; each menu visit starts on the first page.</summary>
public sealed class levels_grouping : Component
{
    public SceneObject? Group_1;
    public SceneObject? Group_2;
    public Button? Next_Btn;
    public Button? Prev_Btn;

    // The page shown: 0 the first, 1 the second.
    private int i;

    /// <summary>The page shown: 0 the first, 1 the second.</summary>
    public int Page => i;

    protected override void Update()
    {
        if (i == 0)
        {
            Prev_Btn?.Interactable = false;
            Next_Btn?.Interactable = true;
        }
        else if (i == 1)
        {
            Prev_Btn?.Interactable = true;
            Next_Btn?.Interactable = false;
        }
    }

    public void Next()
    {
        if (i != 0)
            return;
        Group_1?.SetActive(false);
        Group_2?.SetActive(true);
        i = 1;
    }

    public void Prev()
    {
        if (i != 1)
            return;
        Group_1?.SetActive(true);
        Group_2?.SetActive(false);
        i = 0;
    }
}
