namespace RoadCrew.Platform.Ads;

/// <summary>What goes with a load: the game sends no keywords, targeting or extras, so only the default exists.</summary>
public sealed class AdLoadOptions
{
    private AdLoadOptions()
    {
    }

    /// <summary>The plain request every load uses.</summary>
    public static AdLoadOptions Default { get; } = new();
}
