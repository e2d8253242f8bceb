using System.Numerics;

namespace RoadCrew.Platform.Physics;

/// <summary>A moving body's pose before and after the latest physics step, for drawing between the two.</summary>
internal struct StepPoses
{
    /// <summary>World position when the step began (after moves by code were taken in).</summary>
    public Vector3 StartPosition;

    /// <summary>World rotation when the step began.</summary>
    public Quaternion StartRotation;

    /// <summary>World position the step ended at.</summary>
    public Vector3 EndPosition;

    /// <summary>World rotation the step ended at.</summary>
    public Quaternion EndRotation;

    /// <summary>Sum of transform versions up the body's chain after the step: any other value means moved by code since.</summary>
    public long EndVersion;

    /// <summary>The world's step count when these were recorded; older means the body sat out the latest step.</summary>
    public long Step;
}
