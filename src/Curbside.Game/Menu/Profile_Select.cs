using Curbside.Game.Ads;

namespace Curbside.Game.Menu;

/// <summary>
/// The player profile: name, age, avatar and flag, kept in the store and shown on the main
/// panel. The texts are taken as typed. It has no effect on the game itself.
/// </summary>
public sealed class Profile_Select : Component
{
    private static readonly RunSlot<Profile_Select?> s_instance = new();

    /// <summary>The name entry field; its text is taken as the name.</summary>
    public TextField? placeholder_Name;

    /// <summary>The age entry field; its text is taken as the age.</summary>
    public TextField? placeholder_Age;

    public TextLabel? Mainmenu_Name_Show;
    public TextLabel? Mainmenu_Age_Show;
    public Image? Flag_Show_Mainmenu;

    /// <summary>The flags by flag index; index 0 is shown before any flag was chosen.</summary>
    public Texture[] Flag_Profile_Seleted = [];

    public Button? Slelect_button_Avatar;
    public Button? Slelect_button_flag;

    /// <summary>The profile of the loaded scene; found again when the remembered one is gone.</summary>
    public static Profile_Select? Instance
    {
        get
        {
            if (s_instance.Value is { } profile)
                return profile;
            s_instance.Value = Engine.Current.FindObjectOfType<Profile_Select>();
            return s_instance.Value;
        }
    }

    protected override void Start()
    {
        CallAds.instance?.showTopBanner();
        Get_fun();
    }

    /// <summary>Shows the stored profile on the main panel.</summary>
    public void Get_fun()
    {
        ShowFlag(StoreKeys.FlagPicture.Read(Engine.Store));
        Mainmenu_Name_Show?.Text = StoreKeys.PlayerName.Read(Engine.Store);
        Mainmenu_Age_Show?.Text = StoreKeys.Age.Read(Engine.Store);
    }

    public void Creats()
    {
        var name = placeholder_Name?.Text ?? "";
        Mainmenu_Name_Show?.Text = name;
        StoreKeys.PlayerName.Write(Engine.Store, name);
        Engine.Store.Save();
    }

    public void Age_Save()
    {
        var age = placeholder_Age?.Text ?? "";
        Mainmenu_Age_Show?.Text = age;
        StoreKeys.Age.Write(Engine.Store, age);
        Engine.Store.Save();
    }

    public void Profile_Avatar_Change(int i)
    {
        Get_fun();
        StoreKeys.ProfilePictureChosen.Write(Engine.Store, 1);
        Slelect_button_Avatar?.Interactable = true;
        StoreKeys.ProfilePicture.Write(Engine.Store, i);
    }

    public void Flag_Change(int j)
    {
        Get_fun();
        StoreKeys.FlagChosen.Write(Engine.Store, 1);
        Slelect_button_flag?.Interactable = true;
        ShowFlag(j);
        StoreKeys.FlagPicture.Write(Engine.Store, j);
    }

    public void panel_off() => StoreKeys.PanelOpened.Write(Engine.Store, 1);

    /// <summary>Confirms the profile for good: from now on the menu opens on its main panel.</summary>
    public void save()
    {
        StoreKeys.ProfileSaved.Write(Engine.Store, 2);
        Engine.Store.Save();
    }

    private void ShowFlag(int index)
    {
        if (Flag_Show_Mainmenu is null)
            return;
        if (SceneArrays.At(Flag_Profile_Seleted, index) is { } flag)
        {
            Flag_Show_Mainmenu.Picture = flag;
            return;
        }
        // A damaged store must not cost the menu: the first flag stands in.
        Log.Error($"Flag {index} does not exist; showing flag 0.");
        Flag_Show_Mainmenu.Picture = SceneArrays.At(Flag_Profile_Seleted, 0);
    }
}
