namespace RoadCrew.Platform.Ads;

/// <summary>A banner of the main network. It shows itself once loaded and stays until destroyed.</summary>
public interface IBannerAd
{
    /// <summary>The ad-unit identifier it was made for.</summary>
    string AdUnitId { get; }

    /// <summary>Its size.</summary>
    BannerSize Size { get; }

    /// <summary>Its place on the screen.</summary>
    BannerPlace Place { get; }

    /// <summary>Starts loading; the banner appears when the load succeeds.</summary>
    void Load(AdLoadOptions options);

    /// <summary>Takes the banner off the screen for good.</summary>
    void Destroy();
}
