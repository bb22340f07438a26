namespace Curbside.Game.Ads;

/// <summary>Keeps <see cref="Target"/> (a button that asks for an ad) shown only while ads are on, so it never offers what cannot come.</summary>
public sealed class ShownWithAds : Component
{
    public SceneObject? Target;

    protected override void Update()
    {
        var shown = AdsSwitch.Shown(Engine);
        if (Target is not null && Target.ActiveSelf != shown)
            Target.SetActive(shown);
    }
}
