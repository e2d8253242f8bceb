using RoadCrew.Platform.Ads;
using RoadCrew.Platform.Ui;

namespace RoadCrew.Game.Ads;

/// <summary>The four games the menu's store buttons lead to; the simulated ads promote the same ones.</summary>
public static class CrossPromotion
{
    /// <summary>The games, in the order of the menu's buttons.</summary>
    public static IReadOnlyList<CrossPromotedGame> Games { get; } =
    [
        new("Harbour Crane Operator", "Stack the containers before the ship sails", ColorRgba.FromHex("#2F7FC1")),
        new("Bridge Builder Trucks", "Span the river one girder at a time", ColorRgba.FromHex("#7B4FB8")),
        new("Snow Plough Rescue", "Clear the mountain pass before nightfall", ColorRgba.FromHex("#3AA8A0")),
        new("Quarry Loader Pro", "Blast the rock face and fill the trucks", ColorRgba.FromHex("#B5651D")),
    ];
}
