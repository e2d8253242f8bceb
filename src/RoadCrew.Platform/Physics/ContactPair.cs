namespace RoadCrew.Platform.Physics;

/// <summary>Two colliders in contact, the lower id first, with their registration stamps at detection.</summary>
internal readonly struct ContactPair
{
    public ContactPair(long key, Collider a, Collider b)
    {
        Key = key;
        if (a.Slot.Id > b.Slot.Id) (a, b) = (b, a);
        A = a;
        B = b;
        StampA = a.Slot.Stamp;
        StampB = b.Slot.Stamp;
    }

    public long Key { get; }

    public Collider A { get; }

    public Collider B { get; }

    public int StampA { get; }

    public int StampB { get; }
}
