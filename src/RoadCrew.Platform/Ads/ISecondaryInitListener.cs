namespace RoadCrew.Platform.Ads;

/// <summary>Hears how the secondary network's start went. Exactly one of the two follows a start.</summary>
public interface ISecondaryInitListener
{
    /// <summary>The network is ready.</summary>
    void Started();

    /// <summary>The network could not start.</summary>
    void StartFailed(SecondaryInitError error, string message);
}
