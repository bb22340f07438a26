using Curbside.Game.Content;
using static Curbside.Game.Content.LevelPieces;

namespace Curbside.Game.Modes.City;

/// <summary>
/// A car park of the city: the drive across the pavement, the paved lot, the row of bays with
/// cars in some of them, and a low wall round its sides and back. The middle bay is always left
/// free, since a level may end in it.
/// </summary>
internal static class CarParkBuilder
{
    private const float Surface = CityBuilder.KerbHeight + 0.01f;
    private const float WallHeight = 0.8f;

    /// <summary>The bays a parked car stands in; the middle one (0) is never among them.</summary>
    private static readonly int[] s_parked = [-3, -2, 1, 3];

    public static SceneObject Build(SceneObject parent, CarPark lot, MaterialCatalogue m)
    {
        var street = lot.Kerb - (lot.Inward * (CityGrid.RoadWidth / 2f));
        var root = Place(parent, "Car park", street.X, street.Z, lot.BayYaw);
        var front = CarPark.FrontOffset;
        var back = front + CarPark.Depth;
        var half = CarPark.HalfWidth;

        Mesh(root, "Drive", MeshShape.Plane, m.Asphalt, new Vector3(0, Surface, (front + (CityGrid.RoadWidth / 2f)) / 2f),
            new Vector3(2 * CarPark.DriveHalfWidth, 1, CityGrid.PavementWidth));
        Mesh(root, "Lot", MeshShape.Plane, m.Tiled(m.Asphalt, new Vector2(2.6f, 2f)), new Vector3(0, Surface, (front + back) / 2f),
            new Vector3(2 * half, 1, CarPark.Depth));

        var bayMiddle = back - (CarPark.BayLength / 2f);
        for (var k = -CarPark.BaysEachSide - 1; k <= CarPark.BaysEachSide; k++)
        {
            var x = (k + 0.5f) * CarPark.BayWidth;
            Box(root, "Bay line", m.Paint, new Vector3(x, Surface + 0.01f, bayMiddle), new Vector3(0.12f, 0.02f, CarPark.BayLength));
        }

        foreach (var (x, z, length, alongX) in new[] { (0f, back + 0.2f, 2 * half, true), (-half - 0.2f, (front + back) / 2f, CarPark.Depth, false), (half + 0.2f, (front + back) / 2f, CarPark.Depth, false) })
        {
            var size = alongX ? new Vector3(length, WallHeight, 0.4f) : new Vector3(0.4f, WallHeight, length);
            var wall = Box(root, "Wall", m.Block, new Vector3(x, Surface + (WallHeight / 2f), z), size);
            BoxCollider(wall, 1, 1, 1);
        }

        var seed = (int)(lot.Along + (lot.From.Column * 31) + (lot.From.Row * 17));
        foreach (var k in s_parked)
        {
            var model = VehicleCatalogue.Cars[(int)(TileNoise.Hash(seed, k, 3) * VehicleCatalogue.Cars.Count)];
            var paint = Palette.Traffic[(int)(TileNoise.Hash(seed, k, 5) * Palette.Traffic.Length)];
            var car = CarBuilder.BuildProp(parent.Engine, model, "Parked car", paint, root);
            car.Transform.LocalPosition = new Vector3(-k * CarPark.BayWidth, Surface, bayMiddle);
            car.Transform.LocalRotation = EulerMath.FromYaw(TileNoise.Hash(seed, k, 7) > 0.5f ? 180f : 0f);
            MarkStatic(car);
        }
        return root;
    }
}
