/*
 * Takes the main camera from where it stands to a point at the podium spot, along a dolly path.
 * CameraMove sets both ends of the path, hands the camera over and returns a task for the travel
 * alone, while the framing shifts beside it over a duration of its own.
 */
namespace App;

// The camera's way from behind the car to the front of the player's step.
public sealed partial class Goal
{
    internal DollyCamera virtualCamera = null!;
    internal DollyPath path = null!;
    internal float cameraMoveDuration = 0.6f, virtualCameraShiftDuration = 1;
    internal float virtualCameraScreenYInitialVal = 0.5f, virtualCameraScreenYFinalVal = 0.85f;

    /// <summary>Where the path ends, in the podium spot's frame.</summary>
    internal Vector3 cameraRelativePos = new(0, 2, 9);

    Task CameraMove(Camera camera, Driver driver, int index, CancellationToken cancellation)
    {
        (virtualCamera.Follow, virtualCamera.LookAt) = (cameraTargetTransforms[index], driver.Avatar.Object);
        // Starts at the camera's present position, so the takeover makes no jump.
        path.Waypoints[0] = path.Object.PointToLocal(camera.Object.Position);
        path.Waypoints[^1] = path.Object.PointToLocal(jumpEndTransforms[index].PointToWorld(cameraRelativePos));
        camera.Object.GetInParents<CameraController>().Enabled = false;
        virtualCamera.TakeOver(camera);
        // Not awaited: by default it takes 1 s against the travel's 0.6 s, so it runs on into the
        // jump.
        ShiftVirtualCameraScreen(cancellation).Forget();
        return EachFrameFor(cameraMoveDuration, cancellation, elapsed => virtualCamera.PathPosition = elapsed / cameraMoveDuration);
    }

    Task ShiftVirtualCameraScreen(CancellationToken cancellation) =>
        EachFrameFor(virtualCameraShiftDuration, cancellation, elapsed => virtualCamera.ScreenY =
            Maths.Lerp(virtualCameraScreenYInitialVal, virtualCameraScreenYFinalVal, elapsed / virtualCameraShiftDuration));
}
