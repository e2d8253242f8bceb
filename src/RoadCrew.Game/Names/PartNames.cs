namespace RoadCrew.Game.Names;

/// <summary>The names and paths below a machine's root of the parts the content finds by name.</summary>
public static class PartNames
{
    /// <summary>The dump truck's load anchor on its floor.</summary>
    public const string Bed = "Bed";

    /// <summary>The water tanker's spray bar (its texturing tool), three levels below the root.</summary>
    public const string SprayBar = "Chassis/Rear/SprayBar";

    /// <summary>The surface finisher's screed (its texturing tool), three levels below the root.</summary>
    public const string Screed = "Chassis/Rear/Screed";

    /// <summary>The line painter's paint gun, just below the root.</summary>
    public const string Nozzle = "Nozzle";
}
