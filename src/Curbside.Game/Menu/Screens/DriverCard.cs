/*
 * Reads the store only when enabled, so a profile change made while the card is open shows at its
 * next opening.
 */
namespace Curbside.Game.Menu.Screens;

/// <summary>Shows the stored profile, avatar included, each time the driver card opens.</summary>
internal sealed class DriverCard : Component
{
    public Image? Avatar;
    public Image? Flag;
    public TextLabel? Name;
    public TextLabel? Age;

    protected override void OnEnable()
    {
        var store = Engine.Store;
        // A stored number with no matching picture falls back to picture 0, so the avatar list
        // must not be empty.
        Avatar?.Picture = SceneArrays.At(MenuPictures.Avatars, StoreKeys.ProfilePicture.Read(store)) ?? MenuPictures.Avatars[0];
        Flag?.Picture = SceneArrays.At(MenuPictures.Flags, StoreKeys.FlagPicture.Read(store)) ?? MenuPictures.Flags[0];
        Name?.Text = StoreKeys.PlayerName.Read(store);
        var age = StoreKeys.Age.Read(store);
        Age?.Text = age.Length > 0 ? "Age " + age : "";
    }
}
