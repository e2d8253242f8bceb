namespace RoadCrew.Platform.Ads;

/// <summary>Hears how a placement load went. Exactly one of the two follows a load.</summary>
public interface ISecondaryLoadListener
{
    /// <summary>The placement has an ad.</summary>
    void PlacementLoaded(string placementId);

    /// <summary>The placement could not load.</summary>
    void PlacementLoadFailed(string placementId, SecondaryLoadError error, string message);
}
