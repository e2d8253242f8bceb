using RoadCrew.Game.Driving;

namespace RoadCrew.Game.Automation;

/// <summary>The vehicle the player drives now: the active vehicle controller.</summary>
public static class ActiveVehicle
{
    /// <summary>The active controller, or a failure saying there is none.</summary>
    public static VehicleController Require(ScenarioContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var list = new List<VehicleController>();
        context.Engine.FindComponents(list);
        foreach (var v in list)
        {
            if (v.IsActiveAndEnabled) return v;
        }
        throw new ScenarioFailureException("no active vehicle (no vehicle controller is on)");
    }
}
