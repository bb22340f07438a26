using Curbside.Game.Content;

namespace Curbside.Game.Modes.City;

/// <summary>The pick-ups' gold and glow, made once per run and shared by every level.</summary>
internal sealed class PickupLook
{
    public Material Gold { get; } = new("Pick-up gold", Palette.LaneYellow) { Emission = Palette.LaneYellow * 0.45f };

    public Material Glow { get; } = new("Pick-up glow", Palette.Accent.WithAlpha(0.5f)) { Emission = Palette.Accent * 0.8f };

    public static PickupLook Of(Engine engine) => engine.RunValue<PickupLook>();
}
