/*
 * Drives chosen levels with chosen cars on autopilot and writes a trace to the test output,
 * together with the closest approach to any hurdle. Environment variables pick the levels, cars,
 * print interval and level folder. Each level and car pair gets its own LevelDrive, whose callback
 * measures clearance and prints samples; a summary, the hurdles hit and the error logs follow. It
 * asserts nothing, so only an exception can fail it.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Level;
using Curbside.Platform.Physics;
using Xunit.Abstractions;

namespace Curbside.Game.Tests.Level;

public class DevTrace(ITestOutputHelper output)
{
    [Fact]
    public void Trace()
    {
        // Both lists are comma-separated integers, and an entry that does not parse throws. With
        // the defaults, level 1 is driven by car 3 and then by car 0.
        var levels = (Environment.GetEnvironmentVariable("LEVELS") ?? "1").Split(',').Select(int.Parse);
        var vehicles = (Environment.GetEnvironmentVariable("VEHS") ?? "3,0").Split(',').Select(int.Parse);
        var every = int.Parse(Environment.GetEnvironmentVariable("EVERY") ?? "30");
        var dir = Environment.GetEnvironmentVariable("LEVELDIR") ?? LevelFile.Folder;
        foreach (var number in levels)
        foreach (var vehicle in vehicles)
        {
            var level = LevelFile.Read(Path.Combine(dir, LevelFile.FileName(number)), number);
            // An unreadable level writes its error and moves on to the next pair. The file is read
            // once per car, so the same error can appear several times.
            if (!level.Succeeded) { output.WriteLine(level.Error); continue; }
            using var drive = new LevelDrive(level.Level!, vehicle);
            var frame = 0;
            // The value 9 lies above every radius tried, so it means no hurdle has come within
            // reach yet. The callback updates this and whereMin, and the summary reads them after
            // the run.
            var minClear = 9f; var whereMin = "";
            var spec = VehicleCatalogue.Cars[vehicle];
            var hits = new List<Collider>();
            drive.Run(90, () =>
            {
                var p = drive.Car.Transform.Position;
                // Dropping Y before normalising keeps the outline flat when the car pitches. The
                // side vector is this one turned a quarter: forward (0,0,1) gives (1,0,0).
                var f = Vector3.Normalize(drive.Car.Transform.Forward with { Y = 0 });
                var r = new Vector3(f.Z, 0, -f.X);
                foreach (var rad in new[] { 0.05f, 0.1f, 0.2f, 0.3f, 0.45f })
                {
                    // Radii rise, so the first hit is the smallest for this pose, and only a
                    // smaller one than the record matters. Once minClear is 0.2, just 0.05 and 0.1
                    // are still tried.
                    if (rad >= minClear) break;
                    var found = false;
                    for (var i = 0; i <= 8 && !found; i++)
                    {
                        // Nine points run from rear to front along both sides: a length of 4 gives
                        // -2, -1.5 and so on up to 2.
                        var a = -spec.Length / 2 + spec.Length * i / 8;
                        foreach (var side in new[] { -1f, 1f })
                        {
                            var pt = p + f * a + r * side * spec.Width / 2;
                            hits.Clear();
                            drive.Host.Engine.Physics.OverlapCircle(pt, rad, hits);
                            // The break leaves only the inner loop; the found flag stops the outer
                            // loops.
                            if (hits.Any(h => h.GameObject.Tag == "Hurdle")) { found = true; minClear = rad; whereMin = $"{hits.First(h => h.GameObject.Tag == "Hurdle").GameObject.Name} t={drive.Host.Engine.Time.Time:0.0}"; break; }
                        }
                    }
                    for (var i = 0; i <= 4 && !found; i++)
                    {
                        // Five points across the width cover the front and rear edges, which the
                        // side points touch only at the corners.
                        var a = -spec.Width / 2 + spec.Width * i / 4;
                        foreach (var end in new[] { -1f, 1f })
                        {
                            var pt = p + r * a + f * end * spec.Length / 2;
                            hits.Clear();
                            drive.Host.Engine.Physics.OverlapCircle(pt, rad, hits);
                            if (hits.Any(h => h.GameObject.Tag == "Hurdle")) { found = true; minClear = rad; whereMin = $"{hits.First(h => h.GameObject.Tag == "Hurdle").GameObject.Name} t={drive.Host.Engine.Time.Time:0.0}"; break; }
                        }
                    }
                    if (found) break;
                }
                // Testing every > 0 first avoids a division by zero, so EVERY=0 turns the samples
                // off. A value of 30 prints calls 0, 30, 60 and so on.
                if (every > 0 && frame++ % every == 0)
                    output.WriteLine($"t={drive.Host.Engine.Time.Time:0.0} pos=({p.X:0.00},{p.Z:0.00}) yaw={drive.Car.Transform.EulerAngles.Y:0.0} v={drive.Car.ForwardSpeed:0.00} steer={drive.Car.SteerAngle:0.0} st={drive.Autopilot.State} stage={drive.Autopilot.StageIndex} s={drive.Autopilot.Progress:0.00}");
            });
            var q = drive.Car.Transform.Position;
            output.WriteLine($"L{number} V{vehicle} end t={drive.Host.Engine.Time.Time:0.0} pos=({q.X:0.00},{q.Z:0.00}) yaw={drive.Car.Transform.EulerAngles.Y:0.0} goal={drive.Probe.TouchedGoal} at {drive.Probe.GoalTime:0.0} state={drive.Autopilot.State} stage={drive.Autopilot.StageIndex} minClear<{minClear} {whereMin} triggers={string.Join(",", drive.Probe.TriggersEntered)}");
            foreach (var h in drive.Probe.HurdlesHit)
                output.WriteLine("  HIT " + h);
            foreach (var l in drive.Host.Logs.Where(l => l.Channel == Curbside.Platform.Core.LogChannel.Error))
                output.WriteLine($"  ERR {l.Text}");
        }
    }
}
