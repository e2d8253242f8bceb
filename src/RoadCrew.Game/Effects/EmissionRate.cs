namespace RoadCrew.Game.Effects;

/// <summary>Turns a rate in particles per second into whole particles per frame, carrying the fraction over.</summary>
public struct EmissionRate
{
    private float _owed;

    /// <summary>How many to emit this frame at <paramref name="perSecond"/> over <paramref name="seconds"/>.</summary>
    public int Due(float perSecond, float seconds)
    {
        if (perSecond <= 0f || seconds <= 0f)
        {
            _owed = 0f;
            return 0;
        }

        _owed += perSecond * seconds;
        int whole = (int)_owed;
        _owed -= whole;
        return whole;
    }
}
