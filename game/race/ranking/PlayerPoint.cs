/*
 * Projects the player's car onto the canvas each frame and eases the marker towards that point
 * plus an offset, until the car's Clear flag switches the marker off.
 */
namespace App;

/// <summary>A marker of the HUD that hovers by the player's car.</summary>
public sealed class PlayerPoint : Component
{
    const float FollowPerSecond = 10;

    static readonly Vector2 clearOfKite = new(0, 90);

    internal Vector2 offset;

    protected override void OnFrame()
    {
        var field = GameCarModel.Instance();
        if (field.Initializing() || !field.GetPlayerCar().Exists() || Camera.Main is not { } camera) return;
        var car = field.GetPlayerCar();
        if (car.Get<StandardCarController>().Clear) Object.Active = false;

        var goal = CoordinateConversion.ScreenToCanvas(camera.WorldToScreen(car.Position)).XY + offset;
        if (car.ShowsKite()) goal += clearOfKite;
        // A frame of 0.02 closes 0.2 of the gap; from 0.1 up, the clamp stops it overshooting.
        UiRect.AnchoredPosition = Vector2.Lerp(UiRect.AnchoredPosition, goal, Maths.Clamp01(Clock.Delta * FollowPerSecond));
    }
}
