namespace Curbside.Game.Ads;

#pragma warning disable CS8981 // The game's own class names keep their original spelling.

/// <summary>A marker with no behaviour at all.</summary>
public sealed class adsloadinggg : Component
{
}
