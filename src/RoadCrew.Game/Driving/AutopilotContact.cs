using RoadCrew.Platform.Physics;

namespace RoadCrew.Game.Driving;

/// <summary>Whether any collider of the vehicle touches any collider of the target in the latest physics step.</summary>
internal static class AutopilotContact
{
    public static bool AnyTouching(PhysicsWorld physics, List<Collider> vehicle, List<Collider> target)
    {
        for (int i = 0; i < vehicle.Count; i++)
        {
            var v = vehicle[i];
            if (!v.IsActiveAndEnabled) continue;
            for (int j = 0; j < target.Count; j++)
            {
                var t = target[j];
                if (t.IsActiveAndEnabled && physics.AreTouching(v, t)) return true;
            }
        }
        return false;
    }
}
