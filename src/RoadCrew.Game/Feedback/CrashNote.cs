using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Feedback;

/// <summary>What the fail panel says when a machine runs into this obstacle.</summary>
public sealed class CrashNote : Behaviour
{
    /// <summary>The sentence, such as "You hit a parked car."</summary>
    public string Text { get; set; } = "";
}
