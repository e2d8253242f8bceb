namespace RoadCrew.Platform.Ads;

/// <summary>A failure reported by the main network: its kind and a message that can be read.</summary>
/// <param name="Kind">what went wrong</param>
/// <param name="Message">the network's own words</param>
public sealed record AdError(AdErrorKind Kind, string Message);
