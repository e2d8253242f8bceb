namespace RoadCrew.Game;

/// <summary>
/// Which build of the game this is, beyond its version: a hash of the code and levels it was built
/// from (worked out by the build, see BuildFingerprint.targets). Two builds with the same version
/// but other code get other fingerprints, so a replay is played only by the build that recorded it.
/// </summary>
public static partial class BuildFingerprint
{
    /// <summary>Twelve hexadecimal digits.</summary>
    public static string Text => Hash;
}
