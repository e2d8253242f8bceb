using RoadCrew.Platform.Physics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Platform.Tests.Physics;

/// <summary>A driven vehicle of the test scene: its root, body, solid box and driver.</summary>
internal sealed record Vehicle(SceneObject Root, RigidBody Body, BoxCollider Collider, Driver Driver);
