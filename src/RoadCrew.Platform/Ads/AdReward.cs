namespace RoadCrew.Platform.Ads;

/// <summary>What a rewarded ad grants when watched: an amount and a type, as configured on the network.</summary>
/// <param name="Amount">the amount</param>
/// <param name="Type">the reward's type name</param>
public readonly record struct AdReward(double Amount, string Type);
