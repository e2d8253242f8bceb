namespace RoadCrew.Platform.Ads;

/// <summary>Hears how a show went: start, clicks, then complete; or a failure instead.</summary>
public interface ISecondaryShowListener
{
    /// <summary>The ad could not show.</summary>
    void OnShowFailure(string placementId, SecondaryShowError error, string message);

    /// <summary>The ad is on screen.</summary>
    void OnShowStart(string placementId);

    /// <summary>The player clicked the ad.</summary>
    void OnShowClick(string placementId);

    /// <summary>The ad left the screen.</summary>
    void OnShowComplete(string placementId, ShowCompletion completion);
}
