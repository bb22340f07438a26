/*
 * Changes the look of a catalogue's materials in place, by swapping textures, replacing colours or
 * darkening them. MaterialCatalogue.For calls Apply once on a newly built set, before storing it.
 * Covered textures are painted as new pictures from the run's surfaces, which other sets also use,
 * so those must stay unmodified. The same goes for the car materials in the set, which are shared
 * and left alone here.
 */
using Curbside.Game.World;

namespace Curbside.Game.Content;

/// <summary>
/// Restyles a fresh set of shared materials for what lies on the ground. The set is the weather's
/// own (<see cref="MaterialCatalogue.For"/> keeps one per time of day and cover), so a dry scene
/// later in the run keeps its dry surfaces.
/// </summary>
public static class GroundDressing
{
    private static readonly Color[] FallenLeaves =
        [Color.FromHex("#d9822b"), Color.FromHex("#b8402f"), Color.FromHex("#e0b040"), Color.FromHex("#8a5a2b")];

    public static void Apply(MaterialCatalogue m, GroundCover cover, SurfaceTextures t)
    {
        // A cover without a case, such as Dry, leaves the set as built.
        switch (cover)
        {
            case GroundCover.Wet:
                m.Asphalt.MainTexture = GroundCoverTextures.Puddled(t.Asphalt, 0.3f, 53);
                Wet(m.Asphalt, 0.62f, 0.75f);
                Wet(m.Concrete, 0.7f, 0.55f);
                Wet(m.Block, 0.75f, 0.35f);
                Wet(m.Gravel, 0.75f, 0.25f);
                Wet(m.Paint, 0.85f, 0.45f);
                Wet(m.PaintYellow, 0.85f, 0.45f);
                Wet(m.Kerb, 0.85f, 0.35f);
                Wet(m.Roof, 0.8f, 0.4f);
                Wet(m.Grass, 0.85f, 0.1f);
                break;
            case GroundCover.Snow:
                // At cover 0.5 the asphalt is bare where the drift noise is below 0.5 and fully
                // white from 0.75.
                m.Asphalt.MainTexture = GroundCoverTextures.Snowed(t.Asphalt, 0.5f, 61);
                // Concrete and Block start from the same surface, so one painted picture serves
                // both.
                var concrete = GroundCoverTextures.Snowed(t.Concrete, 0.45f, 67);
                m.Concrete.MainTexture = concrete;
                m.Block.MainTexture = concrete;
                m.Gravel.MainTexture = GroundCoverTextures.Snowed(t.Gravel, 0.6f, 73);
                m.Grass.MainTexture = GroundCoverTextures.Snowed(t.Grass, 0.97f, 71);
                // Roof and Leaves have no texture to paint snow on, so their plain colour changes
                // instead.
                m.Roof.Color = Color.FromHex("#eaf0f6");
                m.Leaves.Color = Color.FromHex("#cfdcd6");
                break;
            case GroundCover.Dust:
                m.Grass.Color = Color.FromHex("#dcc27a");
                m.Asphalt.Color = Color.FromHex("#efe0c8");
                m.Leaves.Color = Color.FromHex("#98985a");
                break;
            case GroundCover.Autumn:
                // Share is scaled by the drift noise squared: at noise 0.5, about 12% of cells get
                // a leaf.
                m.Asphalt.MainTexture = GroundCoverTextures.Strewn(t.Asphalt, FallenLeaves, 0.12f, 79);
                m.Grass.MainTexture = GroundCoverTextures.Strewn(t.Grass, FallenLeaves, 0.4f, 83);
                m.Grass.Color = Color.FromHex("#e6d28e");
                m.Leaves.Color = Color.FromHex("#d47a2a");
                break;
            case GroundCover.Seabed:
                m.Grass.Color = Color.FromHex("#e8dcae");
                m.Leaves.Color = Color.FromHex("#3f8f6a");
                break;
        }
    }

    /// <summary>Water darkens a surface and makes it shine.</summary>
    private static void Wet(Material material, float darken, float gloss)
    {
        // Multiplies the current colour, so a second call would darken again: 0.62 twice gives
        // about 0.38.
        material.Color *= darken;
        material.Gloss = gloss;
    }
}
