namespace Curbside.Game.Ads;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>A placeholder a loading screen may carry for ads while it loads; it reacts to nothing.</summary>
public sealed class loadingads : Component
{
    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
