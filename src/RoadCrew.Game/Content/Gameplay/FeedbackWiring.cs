using RoadCrew.Game.Content.Levels;
using RoadCrew.Game.Feedback;
using RoadCrew.Game.Mission;
using RoadCrew.Game.Play;

namespace RoadCrew.Game.Content.Gameplay;

/// <summary>
/// Puts the feedback around the mission to work: the counter, the meters' names, the arrow to the
/// next place, and why a level was lost. All of it reads the mission; none of it is read by it.
/// </summary>
internal static class FeedbackWiring
{
    /// <summary>Puts it to work; returns the counter (its sounds are wired beside the others').</summary>
    public static WorkCounter Build(SiteParts site, GameManagerGP gm, playerManager[] missions)
    {
        var hud = site.Hud;
        var feedback = site.Feedback;
        var table = site.Table;

        var counter = hud.Root.AddComponent<WorkCounter>();
        counter.ByLevel = Counts(table);
        counter.Mission = missions[0];
        counter.Group = feedback.Counter.Group;
        counter.Caption = feedback.Counter.Caption;
        counter.Bar = feedback.Counter.Slider;
        counter.Text = feedback.Counter.Text;

        string?[] captions = table.MeterCaptions();
        foreach (var meter in (ReadOnlySpan<MeterParts>)[hud.CuttingMeter, hud.TextureMeter, hud.PaintMeter])
        {
            var caption = meter.Group.AddComponent<MeterCaption>();
            caption.ByLevel = captions;
            caption.Caption = meter.Caption;
        }

        var indicator = hud.Root.AddComponent<ObjectiveIndicator>();
        indicator.Routes = ObjectiveRoutes.Build(site.Content.Levels, site.Road, site.Content.Loads);
        indicator.Group = feedback.Pointer;
        indicator.Arrow = feedback.Arrow;
        indicator.Distance = feedback.Distance;

        var cause = gm.Owner.AddComponent<FailCause>();
        cause.Countdown = gm;
        foreach (var pm in missions) pm.Owner.AddComponent<CrashWitness>();
        var reason = site.Panels.GameFailPanel.AddComponent<FailReasonText>();
        reason.Cause = cause;
        reason.Target = site.Panels.FailReason;
        return counter;
    }

    private static WorkCount[] Counts(LevelTable table)
    {
        var counts = new WorkCount[table.Count];
        for (int i = 0; i < counts.Length; i++)
        {
            counts[i] = table.Rows[i].Kind switch
            {
                BarrelLevel { Collect: true } => WorkCount.BarrelsPickedUp,
                BarrelLevel => WorkCount.BarrelsSetOut,
                DeliveryLevel { Material: DeliveryLevel.Load.Mud } => WorkCount.MudDropped,
                DeliveryLevel { Material: DeliveryLevel.Load.Cement } => WorkCount.CementDropped,
                DeliveryLevel { Material: DeliveryLevel.Load.Gravel } => WorkCount.GravelDropped,
                DeliveryLevel => WorkCount.AsphaltDropped,
                _ => WorkCount.None,
            };
        }
        return counts;
    }
}
