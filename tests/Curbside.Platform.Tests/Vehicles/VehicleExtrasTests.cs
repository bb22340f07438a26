/*
 * Checks the chase camera, the lamps and the saved customisation of one car in a headless host.
 * Each test builds its own Rig, so materials, store and log start afresh. Camera and lamp tests
 * set properties and then run frames, since the results appear as the host steps. Customisation
 * tests write numbers to the store and call ApplySaved, which takes effect without a frame.
 */
using System.Numerics;
using Curbside.Platform.Core;
using Curbside.Platform.Physics;
using Curbside.Platform.Rendering;
using Curbside.Platform.Tests.Core;
using Curbside.Platform.Vehicles;

namespace Curbside.Platform.Tests.Vehicles;

public class VehicleExtrasTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Run is set by its initialiser before this body starts, so the callback can be passed to
        /// it here. The callback fills the other properties.
        /// </summary>
        public Rig()
        {
            Run.Start(e =>
            {
                var obj = new SceneObject(e, "car");
                obj.AddComponent<PhysicsBody>();
                obj.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
                Car = obj.AddComponent<VehicleController>();
                obj.AddComponent<PlayerVehicleInput>();
                Lamps = obj.AddComponent<VehicleLamps>();
                Lamps.BrakeLamps = new Material("brake", Color.Black);
                Lamps.LeftIndicators = new Material("left", Color.Black);
                Custom = obj.AddComponent<VehicleCustomisation>();
                // The two numbers differ because they lead to different store keys: the paint is
                // saved under "color2", the rims and body texture under "7RingID" and
                // "7TextureID".
                Custom.VehicleIndex = 2;
                Custom.CarId = 7;
                Custom.Paint = new Material("paint", Color.White);
                Custom.PaintColors = [Color.FromHex("#ff0000"), Color.FromHex("#00ff00")];
                Camera = new SceneObject(e, "camera").AddComponent<FollowCamera>();
            });
        }

        public TestRun Run { get; } = new();

        public VehicleController Car { get; private set; } = null!;

        public VehicleLamps Lamps { get; private set; } = null!;

        public VehicleCustomisation Custom { get; private set; } = null!;

        public FollowCamera Camera { get; private set; } = null!;

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void FollowCamera_ChasesFromBehindAndAbove_AndStaysPutWhenDisabled()
    {
        using var rig = new Rig();
        rig.Run.Host.RunFrames(2);
        var cam = rig.Camera.Transform.Position;
        // The car stands at the origin facing +Z, so behind it is negative Z. Two frames are
        // enough, which means the camera starts at its spot and does not glide there.
        Assert.Equal(-rig.Camera.Distance, cam.Z, 2);
        Assert.Equal(rig.Camera.Height, cam.Y, 2);

        rig.Camera.Enabled = false;
        rig.Car.Transform.Position = new Vector3(20, 0, 20);
        rig.Run.Host.RunFrames(30);
        // Compared exactly: with the car moved away, even a small drift in thirty frames would
        // fail.
        Assert.Equal(cam, rig.Camera.Transform.Position);

        rig.Camera.Enabled = true;
        // The camera eases towards the moved car, so it gets four seconds to come within 0.1 m.
        // The car still faces +Z, which puts the spot at Z 20 minus the distance.
        rig.Run.Host.RunSeconds(4);
        Assert.True(Vector3.Distance(rig.Camera.Transform.Position, new Vector3(20, rig.Camera.Height, 20 - rig.Camera.Distance)) < 0.1f);
    }

    [Theory]
    [InlineData(8f, true)]
    [InlineData(0.6f, false)]
    public void FollowCamera_PullsInOnlyWhenAWallWouldHideTheCar(float wallHeight, bool pulledIn)
    {
        using var rig = new Rig();
        var wall = new SceneObject(rig.Run.Engine, "wall");
        // The wall is centred on height 0, so the 8 m one reaches up to 4 m and the 0.6 m one only
        // to 0.3 m. Its near face is at Z -3.75, half its thickness in front of -4.
        wall.Transform.Position = new Vector3(0, 0, -4);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20, wallHeight, 0.5f);
        rig.Run.Host.RunSeconds(3);

        var distance = -rig.Camera.Transform.Position.Z;
        // The upper bound lies just past the near face at 3.75 m, so a camera left behind the tall
        // wall fails. The low wall must not shorten the distance.
        if (pulledIn)
            Assert.InRange(distance, 2.99f, 3.8f);
        else
            Assert.Equal(rig.Camera.Distance, distance, 2);
    }

    [Fact]
    public void Lamps_FollowTheCar_BrakeLightsAndBlinkingIndicator()
    {
        using var rig = new Rig();
        rig.Car.BrakeInput = 1;
        rig.Car.Indicators = IndicatorState.Left;
        var lit = new HashSet<bool>();
        for (var i = 0; i < 60; i++)
        {
            // One frame at a time, so that both the lit and the dark phase of the blinking are
            // caught in the set.
            rig.Run.Host.RunFrames(1);
            lit.Add(rig.Lamps.LeftIndicators!.Emission != Color.Black);
        }
        Assert.NotEqual(Color.Black, rig.Lamps.BrakeLamps!.Emission);
        // A set has no fixed order; sorting puts false first and reversing gives true, false. A
        // lamp that stayed lit or dark would leave one entry.
        Assert.Equal([true, false], lit.Order().Reverse());

        rig.Car.BrakeInput = 0;
        rig.Run.Host.RunFrames(3);
        Assert.Equal(Color.Black, rig.Lamps.BrakeLamps.Emission);
    }

    [Fact]
    public void Headlights_ThrowAPool_LightTheTailLampsDimly_AndBrakingBrightens_TheHalosFollow()
    {
        using var rig = new Rig();
        var lamps = rig.Lamps;
        lamps.Headlights = new Material("head", Color.Black);
        lamps.HeadlightHalo = new Material("head halo", Color.Clear);
        lamps.BrakeHalo = new Material("brake halo", Color.Clear);
        lamps.HeadlightPool = new SceneObject(rig.Run.Engine, "pool", lamps.GameObject);
        // Starts switched off, so finding it active below proves that the headlights turned it on.
        lamps.HeadlightPool.SetActive(false);

        rig.Car.HeadlightsOn = true;
        rig.Run.Host.RunFrames(2);
        Assert.True(lamps.HeadlightPool.ActiveSelf);
        Assert.Equal(lamps.HeadlightGlow, lamps.Headlights.Emission);
        // The brake lamps double as tail lamps: dim with the headlights on, and the stronger brake
        // glow takes over while braking. The halo takes the same colour with HaloStrength as its
        // alpha.
        Assert.Equal(lamps.TailGlow, lamps.BrakeLamps!.Emission);
        Assert.Equal(lamps.TailGlow.WithAlpha(lamps.HaloStrength), lamps.BrakeHalo.Color);
        Assert.True(lamps.HeadlightHalo.Color.A > 0);

        rig.Car.BrakeInput = 1;
        rig.Run.Host.RunFrames(2);
        Assert.Equal(lamps.BrakeGlow, lamps.BrakeLamps.Emission);
        Assert.Equal(lamps.BrakeGlow.WithAlpha(lamps.HaloStrength), lamps.BrakeHalo.Color);

        rig.Car.BrakeInput = 0;
        rig.Car.HeadlightsOn = false;
        rig.Run.Host.RunFrames(2);
        Assert.False(lamps.HeadlightPool.ActiveSelf);
        Assert.Equal(Color.Black, lamps.BrakeLamps.Emission);
        Assert.Equal(Color.Clear, lamps.BrakeHalo.Color);
        Assert.Equal(Color.Clear, lamps.HeadlightHalo.Color);
    }

    [Theory]
    [InlineData(1, "#00ff00", false)]
    [InlineData(0, "#ff0000", false)]
    [InlineData(5, "#ff0000", true)]
    [InlineData(-1, "#ff0000", true)]
    public void SavedPaint_IsApplied_AndABadIndexFallsBackToTheFirstColour(int stored, string expected, bool logged)
    {
        using var rig = new Rig();
        // The Rig has two paint colours, so 0 and 1 are valid, while 5 and -1 use the first and
        // log an error.
        rig.Run.Host.Store.SetInt("color2", stored);
        rig.Custom.ApplySaved(rig.Run.Host.Store);
        Assert.Equal(Color.FromHex(expected), rig.Custom.Paint!.Color);
        Assert.Equal(logged, rig.Run.Engine.Log.Contains("Invalid paint colour", LogChannel.Error));
        // The fallback changes only the paint shown; the bad number stays in the store.
        Assert.Equal(stored, rig.Run.Host.Store.GetInt("color2"));
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 0, false)]
    [InlineData(9, 0, true)]
    public void ASavedRimDesign_ShowsItsMeshInItsColour_AndABadNumberFallsBackToTheFirst(int stored, int design, bool logged)
    {
        using var rig = new Rig();
        // The designs differ only in colour, so the colour tells which one was picked: a stored 9
        // is past the end and gives the first.
        RimDesign[] designs = [new(0, Color.FromHex("#111111")), new(0, Color.FromHex("#222222"))];
        rig.Custom.RimDesigns = designs;
        rig.Custom.RimMaterial = new Material("rims", Color.White);
        rig.Run.Host.Store.SetInt("7RingID", stored);

        rig.Custom.ApplySaved(rig.Run.Host.Store);

        Assert.Equal(designs[design].Colour, rig.Custom.RimMaterial.Color);
        Assert.Equal(logged, rig.Run.Engine.Log.Contains("Invalid rim set", LogChannel.Error));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(4, false)]
    public void ASavedBodyTexture_GoesOnAWhiteBody_AndTheEmptyFirstEntryLeavesThePaint(int stored, bool textured)
    {
        using var rig = new Rig();
        var livery = new Texture("livery", 2, 2);
        rig.Custom.BodyTextures = [null, livery];
        // Saves the green paint, so a body left without a texture ends up green and cannot be
        // mistaken for the white of a textured one.
        rig.Run.Host.Store.SetInt("color2", 1);
        rig.Run.Host.Store.SetInt("7TextureID", stored);

        rig.Custom.ApplySaved(rig.Run.Host.Store);

        Assert.Equal(textured ? livery : null, rig.Custom.Paint!.MainTexture);
        Assert.Equal(textured ? Color.White : Color.FromHex("#00ff00"), rig.Custom.Paint.Color);
        // A stored 4 is past the two entries: no texture, the paint kept and an error logged. A
        // stored 0 picks the empty entry, which is valid and logs nothing.
        Assert.Equal(stored == 4, rig.Run.Engine.Log.Contains("Invalid body texture 4 for car 7", LogChannel.Error));
    }
}
