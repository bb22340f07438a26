namespace Curbside.Game.Menu.Screens;

/// <summary>Shows the tick on the item that is the saved choice, so a preview is told apart from what is kept.</summary>
internal sealed class ChosenMark : Component
{
    public SceneObject[] Marks = [];

    public Func<int>? Chosen;

    protected override void Update()
    {
        var chosen = Chosen?.Invoke() ?? -1;
        for (var i = 0; i < Marks.Length; i++)
        {
            if (Marks[i].ActiveSelf != (i == chosen))
                Marks[i].SetActive(i == chosen);
        }
    }

    /// <summary>Puts a tick badge on each item and keeps it on the one <paramref name="chosen"/> names.</summary>
    public static void On(SceneObject page, IReadOnlyList<Platform.Ui.Button> items, Func<int> chosen)
    {
        var mark = page.AddComponent<ChosenMark>();
        // Small, on the corner: the items are small and their names run close to it.
        mark.Marks = [.. items.Select(item => MenuUi.Mark(item.GameObject, item.GameObject.Name + "Kept", 26))];
        mark.Chosen = chosen;
    }
}
