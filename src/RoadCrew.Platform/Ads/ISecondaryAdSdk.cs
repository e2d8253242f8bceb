namespace RoadCrew.Platform.Ads;

/// <summary>
/// The secondary ad network: start once per run, then load and show placements by identifier.
/// It delivers every listener callback on the game's main thread.
/// </summary>
public interface ISecondaryAdSdk
{
    /// <summary>True once the network has started successfully in this run.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the network; one of the listener's two callbacks follows.</summary>
    void Initialize(string gameId, bool testMode, ISecondaryInitListener listener);

    /// <summary>Loads a placement; the listener hears loaded or failed.</summary>
    void Load(string placementId, ISecondaryLoadListener listener);

    /// <summary>Shows a placement; the listener hears start, clicks and complete, or a failure.</summary>
    void Show(string placementId, ISecondaryShowListener listener);
}
