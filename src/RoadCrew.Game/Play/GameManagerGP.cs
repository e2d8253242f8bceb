using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Play;

/// <summary>The gameplay scene's controller (placeholder).</summary>
public sealed class GameManagerGP : Behaviour
{
    public bool cuttermover;

    /// <summary>Remaining time of the level run, in seconds.</summary>
    public float MyTimer;

    /// <summary>Grants 30 extra seconds.</summary>
    public void My_Rewardtime() => MyTimer += 30f;
}
