/*
 * Runs proofs directly on the test's thread and checks what surrounds the verdict: the progress
 * reported, the answer to a cancelled token and the engine left current.
 */
using Curbside.Game.Modes.Parking;
using Curbside.Game.Modes.Parking.Planning;
using Curbside.Platform.Core;

namespace Curbside.Game.Tests.Parking.Planning;

/// <summary>How a proof behaves as a background job: its progress, its cancelling, and the run it leaves current.</summary>
public class ProverRunTests
{
    [Fact]
    public void Progress_OnlyRises_AndEndsFull()
    {
        var heard = new Heard();

        var proof = LevelProver.Prove(LevelScene.Installed(5) with { Route = [] }, 0, heard);

        Assert.True(proof.Proven, proof.Line);
        Assert.NotEmpty(heard.Values);
        // Comparing the values with their sorted copy allows repeats but fails on a drop, such as
        // 0.4 after 0.5.
        Assert.Equal(heard.Values.Order(), heard.Values);
        Assert.Equal(1f, heard.Values[^1]);
    }

    [Fact]
    public void ACancelledProof_StopsAndSaysSo()
    {
        using var cancel = new CancellationTokenSource();
        // Cancelled before the call, so the result does not hang on timing.
        cancel.Cancel();

        var proof = LevelProver.Prove(LevelScene.Installed(13) with { Route = [] }, 3, null, cancel.Token);

        Assert.Equal("not proven: the proof was cancelled", proof.Line);
    }

    [Fact]
    public void AProofOnTheGamesThread_LeavesTheGamesRunCurrent()
    {
        using var game = new TestHost();

        LevelProver.Prove(LevelScene.Installed(1), 0);

        Assert.Same(game.Engine, Engine.Current);
    }

    /// <summary>
    /// Records on the reporting thread, whereas Progress&lt;T&gt; posts its callbacks, which could
    /// arrive after the asserts.
    /// </summary>
    private sealed class Heard : IProgress<float>
    {
        public List<float> Values { get; } = [];

        public void Report(float value) => Values.Add(value);
    }
}
