namespace Curbside.Game.Menu.Screens;

/// <summary>
/// A profile page as it opens: the keys start on its confirm button (once a choice is made, one
/// Enter goes on), and its Back shows only once a profile is saved, as there is a card to go back to.
/// </summary>
internal sealed class ProfilePage : Component
{
    public FocusScope? Scope;
    public Button? Confirm;
    public SceneObject? Back;

    protected override void OnEnable()
    {
        Scope?.FirstFocus = Confirm;
        Back?.SetActive(ProfileScreen.Saved(Engine.Store));
    }
}
