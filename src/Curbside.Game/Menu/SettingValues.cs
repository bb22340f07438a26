namespace Curbside.Game.Menu;

/// <summary>Keeps the value labels of a settings screen showing the values, whoever changed them.</summary>
public sealed class SettingValues : Component
{
    private readonly List<(TextLabel Label, Func<string> Value)> _shown = [];

    public void Add(TextLabel label, Func<string> value)
    {
        _shown.Add((label, value));
        label.Text = value();
    }

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    private void Refresh()
    {
        foreach (var (label, value) in _shown)
            label.Text = value();
    }
}
