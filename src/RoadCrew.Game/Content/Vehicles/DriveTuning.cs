using RoadCrew.Game.Driving;

namespace RoadCrew.Game.Content.Vehicles;

/// <summary>How a machine drives and where its chase camera sits: speeds in m/s, rates in m/s², lengths in m.</summary>
internal readonly record struct DriveTuning(
    float MaxSpeed, float MaxReverseSpeed, float Acceleration, float BrakeDeceleration, float Wheelbase,
    float MaxSteerDegrees, float HighSpeedSteerFactor, float CameraDistance, float CameraHeight,
    float CoastDeceleration = 1.8f, float SteerRate = 3.5f)
{
    /// <summary>Sets the tuning on a machine's controller.</summary>
    public void ApplyTo(VehicleController drive)
    {
        drive.MaxSpeed = MaxSpeed;
        drive.MaxReverseSpeed = MaxReverseSpeed;
        drive.Acceleration = Acceleration;
        drive.BrakeDeceleration = BrakeDeceleration;
        drive.CoastDeceleration = CoastDeceleration;
        drive.Wheelbase = Wheelbase;
        drive.MaxSteerDegrees = MaxSteerDegrees;
        drive.HighSpeedSteerFactor = HighSpeedSteerFactor;
        drive.SteerRate = SteerRate;
        drive.CameraDistance = CameraDistance;
        drive.CameraHeight = CameraHeight;
    }
}
