/*
 * Casts a ray each frame from this object to a point above the target and switches off the
 * renderers it meets. Two lists, swapped each frame, hold what this frame and the last one hid, so
 * that whatever has left the line of sight is switched on again.
 */
namespace App;

/// <summary>Hides the scenery that comes between the camera and the car.</summary>
public sealed class ShieldAlphaController : Component
{
    /// <summary>Metres above the car's pivot.</summary>
    const float AimHeight = 0.7f;

    internal LayerMask layerMask;

    readonly List<RayHit> hits = [];
    List<Renderer> rendererHitsList = [], rendererHitsPrevs = [];
    SceneObject? target;

    protected override void OnFrame()
    {
        if (target is not { IsActiveInScene: true }) target = Object.FindInParents<CameraController>()?.Target ?? target;
        if (!target.Exists()) return;

        var sight = target.Position + Vector3.Up * AimHeight - Object.Position;
        Physics.RaycastAll(Object.Position, sight, sight.Length(), layerMask, hits);
        (rendererHitsPrevs, rendererHitsList) = (rendererHitsList, rendererHitsPrevs);
        rendererHitsList.Clear();
        foreach (var hit in hits)
        {
            // The ray ends at the car, so the car's own collider can be among the hits and must
            // stay visible.
            if (hit.Collider.Object == target || hit.Collider.Object.Find<Renderer>() is not { } shield) continue;
            rendererHitsList.Add(shield);
            shield.Enabled = false;
        }
        foreach (var hidden in rendererHitsPrevs)
        {
            // A renderer may have been destroyed since it was hidden.
            if (hidden.Exists() && !rendererHitsList.Contains(hidden)) hidden.Enabled = true;
        }
    }
}
