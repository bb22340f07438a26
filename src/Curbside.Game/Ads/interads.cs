namespace Curbside.Game.Ads;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>A placeholder a scene may carry where an interstitial was meant to be asked for; it reacts to nothing.</summary>
public sealed class interads : Component
{
    protected override void OnEnable()
    {
    }
}
