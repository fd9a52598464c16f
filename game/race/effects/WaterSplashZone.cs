namespace App;

/// <summary>A wet stretch of road, where fast cars throw up spray.</summary>
public sealed class WaterSplashZone : Component
{
    protected override void OnFirstFrame()
    {
        TriggerStayed.Where(IsSolidCar).Subscribe(collider =>
        {
            var car = collider.Object.GetInParents<StandardCarController>();
            if (car.IsGrounded && car.isShowTrail()) Splash(collider.Object, true);
        }).AddTo(this);
        TriggerLeft.Where(IsSolidCar).Subscribe(collider => Splash(collider.Object, false)).AddTo(this);
    }

    static bool IsSolidCar(Collider collider) => collider.IsCar() && collider.Object.Layer == Layer.CAR;

    // Walked by hand: this runs every step for every car in the water, and a search would allocate.
    static void Splash(SceneObject part, bool splash)
    {
        part.Find<WaterSplashTrail>()?.Splash(splash);
        for (var i = 0; i < part.Children.Count; i++) Splash(part.Children[i], splash);
    }
}
