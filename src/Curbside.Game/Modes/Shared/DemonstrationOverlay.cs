using Curbside.Game.Content;
using Curbside.Platform.Input;

namespace Curbside.Game.Modes.Shared;

/// <summary>
/// Over a level the autopilot is showing: the "Show me" banner, and a clear screen over the HUD and
/// panels that takes every key, pad button and click, the first of which hands the level back.
/// </summary>
public sealed class DemonstrationOverlay : Component
{
    private static readonly Key[] s_keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] s_padButtons = Enum.GetValues<GamepadButton>();

    private Action? _handBack;
    private TextLabel? _hint;

    /// <summary>The level has been shown to its end.</summary>
    public bool Finished { get; private set; }

    /// <summary>Puts the banner up over the scene; <paramref name="handBack"/> runs once, on the player's first press.</summary>
    public static void Show(Engine engine, Action handBack)
    {
        // Above the HUD and the level's panels, so that the player's first press reaches it.
        var canvas = UiKit.Canvas(engine, "ShowMeCanvas", sortOrder: 25);
        var screen = UiKit.Screen(canvas, "ShowMe", new Color(0, 0, 0, 0));
        // Between the driving controls and above the hint, clear of the top row, where drift's score stands.
        var banner = UiKit.Panel(screen.GameObject, "ShowMeBanner", Placement.At(Anchor.Bottom, 360, 96).Inset(0, 110)).GameObject
            .Padded(Insets.Symmetric(18, 8)).ArrangeAsColumn(2);
        banner.GetComponent<Panel>()!.CornerRadius = 28;
        UiKit.Label(banner, "ShowMeTitle", "Show me", 34, Placement.Sized(330, 44)).Color = UiColors.Amber;
        var hint = UiKit.Label(banner, "ShowMeHint", "Press any key or click to drive", 22, Placement.Sized(330, 32), bold: false);
        var overlay = canvas.AddComponent<DemonstrationOverlay>();
        overlay._handBack = handBack;
        overlay._hint = hint;
    }

    /// <summary>In place of the complete panel, whose reward a demonstration never pays: the banner says it is the player's turn.</summary>
    public void Finish()
    {
        Finished = true;
        _hint?.Text = "Done! Now press any key to try";
    }

    protected override void Update()
    {
        if (_handBack is not { } handBack || !AnyPress(Engine.Input))
            return;
        _handBack = null;
        handBack();
    }

    private static bool AnyPress(InputState input)
    {
        if (input.GetMouseButtonDown(0) || input.GetMouseButtonDown(1) || input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Began)
            return true;
        foreach (var key in s_keys)
        {
            if (input.GetKeyDown(key))
                return true;
        }
        for (var i = 0; i < InputState.MaxGamepads; i++)
        {
            var pad = input.GetGamepad(i);
            if (pad.IsConnected && s_padButtons.Any(pad.GetButtonDown))
                return true;
        }
        return false;
    }
}
