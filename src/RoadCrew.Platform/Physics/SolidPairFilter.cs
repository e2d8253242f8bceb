using Jitter2.Collision;

namespace RoadCrew.Platform.Physics;

/// <summary>Keeps pairs with a trigger or a switched-off collider out of the solver.</summary>
internal sealed class SolidPairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        BothSolid(proxyA, proxyB)
        && proxyA is ColliderShape a && a.Collider.Enabled
        && proxyB is ColliderShape b && b.Collider.Enabled;

    public static bool BothSolid(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        !(proxyA is ColliderShape { IsTrigger: true }) && !(proxyB is ColliderShape { IsTrigger: true });
}
