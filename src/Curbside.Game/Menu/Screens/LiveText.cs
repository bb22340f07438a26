namespace Curbside.Game.Menu.Screens;

/// <summary>Keeps a label on what <see cref="Read"/> says, so a choice made anywhere shows at once.</summary>
internal sealed class LiveText : Component
{
    public Func<string>? Read;

    protected override void Update()
    {
        if (Read is not null && GetComponent<TextLabel>() is { } label)
            label.Text = Read();
    }
}
