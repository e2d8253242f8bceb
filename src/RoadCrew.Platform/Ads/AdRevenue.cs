namespace RoadCrew.Platform.Ads;

/// <summary>The revenue the network reports for an ad: a currency and a value in millionths of it.</summary>
/// <param name="Currency">ISO currency code</param>
/// <param name="Value">value in micro-units of the currency</param>
public readonly record struct AdRevenue(string Currency, long Value);
