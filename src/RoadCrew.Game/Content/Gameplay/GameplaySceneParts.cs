using System.Diagnostics.CodeAnalysis;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Play;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>The built gameplay scene: what the builders made, and the components wired from it.</summary>
internal sealed record GameplaySceneParts : SiteParts
{
    /// <summary>The site and the two components the rest is wired round.</summary>
    [SetsRequiredMembers]
    public GameplaySceneParts(SiteParts site, GameManagerGP gameManager, playerManager[] missions)
        : base(site)
    {
        GameManager = gameManager;
        Missions = missions;
    }

    /// <summary>The controller.</summary>
    public GameManagerGP GameManager { get; }

    /// <summary>The machines' mission components, in slot order.</summary>
    public playerManager[] Missions { get; }
}
