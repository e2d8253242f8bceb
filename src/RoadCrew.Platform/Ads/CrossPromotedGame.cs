using RoadCrew.Platform.Ui;

namespace RoadCrew.Platform.Ads;

/// <summary>A game a simulated ad promotes: what the ad card says and its accent colour.</summary>
/// <param name="Title">the game's name</param>
/// <param name="Tagline">one line under the name</param>
/// <param name="Accent">the card's colour</param>
public sealed record CrossPromotedGame(string Title, string Tagline, ColorRgba Accent);
