using Curbside.Platform.Rendering;

namespace Curbside.Platform.Services.Rewards;

/// <summary>One day's prize of the calendar: what it pays, how much, and its picture.</summary>
public sealed record DailyReward(string Unit, int Amount, Texture? Picture = null);
