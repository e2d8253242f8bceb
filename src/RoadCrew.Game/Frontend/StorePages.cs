namespace RoadCrew.Game.Frontend;

/// <summary>The store pages the menu opens. Fixed here so nothing read from outside can change where a button leads.</summary>
public static class StorePages
{
    /// <summary>This game's own page (rate us).</summary>
    public const string Game = "https://store.roadcrew.example/apps/roadcrew";

    /// <summary>The publisher's page (more games).</summary>
    public const string Publisher = "https://store.roadcrew.example/developer/roadcrew-studio";

    /// <summary>Cross-promoted game 1.</summary>
    public const string Promo1 = "https://store.roadcrew.example/apps/harbour-crane-operator";

    /// <summary>Cross-promoted game 2.</summary>
    public const string Promo2 = "https://store.roadcrew.example/apps/bridge-builder-trucks";

    /// <summary>Cross-promoted game 3.</summary>
    public const string Promo3 = "https://store.roadcrew.example/apps/snow-plough-rescue";

    /// <summary>Cross-promoted game 4.</summary>
    public const string Promo4 = "https://store.roadcrew.example/apps/quarry-loader-pro";

    /// <summary>Every address above, for the game's allow-list.</summary>
    public static string[] All() => [Game, Publisher, Promo1, Promo2, Promo3, Promo4];
}
