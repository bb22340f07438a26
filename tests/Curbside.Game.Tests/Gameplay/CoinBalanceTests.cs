/*
 * Checks that the coin balance is held at the limits of an int. Each case writes a starting
 * balance to a fresh AdRun's store, runs the action named by its key in s_ways, and reads the
 * balance back. The ad actions set static selection values before calling gotReward, so they don't
 * depend on what an earlier case left.
 */
using Curbside.Game.Ads;
using Curbside.Game.Garage;
using Curbside.Game.Gameplay;
using Curbside.Game.Modes.School;
using Curbside.Game.Modes.Shared;
using Curbside.Game.Tests.Ads;

namespace Curbside.Game.Tests.Gameplay;

public class CoinBalanceTests
{
    private static readonly Dictionary<string, Action<AdRun>> s_ways = new()
    {
        ["completion"] = run => LevelProgress.AddCoins(run.Host.Store, LevelProgress.CompletionReward),
        ["red-light fine"] = run => LevelProgress.AddCoins(run.Host.Store, -drivingcullision.LightCoins),
        ["coin ad"] = run =>
        {
            PlayerSelectionController.i = 2;
            run.Ads.gotReward();
        },
        ["car ad"] = run =>
        {
            PlayerSelectionController.i = 1;
            PlayerSelectionController.currentPlayer = 4;
            run.Ads.gotReward();
        },
    };

    /// <summary>
    /// A completion at int.MaxValue - 999 would pass the top by one, and a fine of 100 at
    /// int.MinValue + 99 the bottom by one. A balance below zero is allowed: 50 becomes -50.
    /// </summary>
    [Theory]
    // way of earning or losing, balance before → after
    [InlineData("completion", 500, 1500)]
    [InlineData("completion", int.MaxValue - 999, int.MaxValue)]
    [InlineData("completion", int.MaxValue, int.MaxValue)]
    [InlineData("red-light fine", 50, -50)]
    [InlineData("red-light fine", int.MinValue + 99, int.MinValue)]
    [InlineData("coin ad", int.MaxValue - 99, int.MaxValue)]
    [InlineData("car ad", int.MaxValue - 4199, int.MaxValue)]
    public void TheBalance_StopsAtTheEndsOfAnInt_RatherThanWrappingRound(string way, int balance, int after)
    {
        using var run = new AdRun();
        StoreKeys.UserMoney.Write(run.Host.Store, balance);

        s_ways[way](run);

        Assert.Equal(after, StoreKeys.UserMoney.Read(run.Host.Store));
    }
}
