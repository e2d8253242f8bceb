using System.Numerics;
using RoadCrew.Platform.Scenes;

namespace RoadCrew.Game.Mission;

/// <summary>
/// Shakes a camera for <see cref="shakeDuration"/> seconds of scaled time; between shakes it holds
/// the camera at the local position it had when the component became active.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 1.7f;
    public float decreaseFactor = 1.0f;
    private Vector3 restPosition;

    protected override void OnCreated() => camTransform ??= Transform;

    protected override void OnActivated() => restPosition = camTransform!.LocalPosition;

    protected override void OnFrame()
    {
        var t = camTransform!;
        if (shakeDuration > 0f)
        {
            t.LocalPosition = restPosition + Engine.Random.InsideUnitSphere() * shakeAmount;
            shakeDuration -= Engine.Clock.DeltaTime * decreaseFactor;
        }
        else
        {
            shakeDuration = 0f;
            t.LocalPosition = restPosition;
        }
    }
}
