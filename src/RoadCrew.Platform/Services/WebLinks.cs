namespace RoadCrew.Platform.Services;

/// <summary>
/// Opens web addresses, but only https addresses from the game's own fixed list: nothing read from
/// outside can make the game open an arbitrary address or run a command.
/// </summary>
public sealed class WebLinks
{
    private readonly GameLog _log;
    private readonly HashSet<string> _allowed = new(StringComparer.Ordinal);
    private readonly List<string> _opened = [];

    internal WebLinks(GameLog log) => _log = log;

    /// <summary>Does the actual opening (the host sets it; headless runs only record).</summary>
    public Action<string>? Opener { get; set; }

    /// <summary>Addresses opened so far, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <summary>Adds addresses to the fixed list; anything but a well-formed https address is refused.</summary>
    public void Allow(params string[] addresses)
    {
        foreach (var a in addresses)
        {
            if (IsHttps(a)) _allowed.Add(a);
            else throw new ArgumentException($"only https addresses can be allowed: {a}", nameof(addresses));
        }
    }

    /// <summary>Opens an allowed address; returns false (and logs) for any other.</summary>
    public bool Open(string address)
    {
        if (!_allowed.Contains(address) || !IsHttps(address))
        {
            _log.Warn($"refused to open an address that is not on the game's list: {address}");
            return false;
        }
        _opened.Add(address);
        try { Opener?.Invoke(address); }
        catch (Exception e) { _log.Warn($"could not open {address}: {e.Message}"); }
        return true;
    }

    private static bool IsHttps(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);
}
