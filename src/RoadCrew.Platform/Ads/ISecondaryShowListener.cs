namespace RoadCrew.Platform.Ads;

/// <summary>Hears how a show went: start, clicks, then complete; or a failure instead.</summary>
public interface ISecondaryShowListener
{
    /// <summary>The ad could not show.</summary>
    void ShowFailed(string placementId, SecondaryShowError error, string message);

    /// <summary>The ad is on screen.</summary>
    void ShowBegan(string placementId);

    /// <summary>The player clicked the ad.</summary>
    void ShowClicked(string placementId);

    /// <summary>The ad left the screen.</summary>
    void ShowEnded(string placementId, ShowCompletion completion);
}
