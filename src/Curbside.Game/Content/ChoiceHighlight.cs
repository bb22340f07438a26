namespace Curbside.Game.Content;

/// <summary>
/// Shows which of a set of buttons is the current choice: it turns green and wears a tick, the
/// others keep the amber look. Follows <see cref="Chosen"/> every frame, so a choice made
/// anywhere else shows too.
/// </summary>
public sealed class ChoiceHighlight : Component
{
    // Nothing is shown yet, so the first refresh paints every button.
    private int _shown = -2;

    public Func<int>? Chosen;

    public IReadOnlyList<Button> Choices = [];

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        var chosen = Chosen?.Invoke() ?? -1;
        if (chosen == _shown)
            return;
        _shown = chosen;
        for (var i = 0; i < Choices.Count; i++)
        {
            var button = Choices[i];
            button.UseColor(i == chosen ? UiColors.Success : UiColors.Amber);
            button.GameObject.FindChild(button.GameObject.Name + " tick")?.SetActive(i == chosen);
        }
    }
}
