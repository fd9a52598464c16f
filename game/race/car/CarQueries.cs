namespace App;

/// <summary>What the race asks of the parts of a car.</summary>
public static class CarQueries
{
    /// <summary>The body of the player's or a computer's car; its wheels are not.</summary>
    public static bool IsCar(this Collider collider) => collider.Object.Tag is Tag.PLAYER or Tag.AI_PLAYER;

    public static bool AnyGrounded(this RayWheel[] wheels) => Array.Exists(wheels, static wheel => wheel.IsGrounded);

    /// <summary>The wing is out, which it still is while it folds away.</summary>
    public static bool ShowsKite(this SceneObject car) => car.FindChild(Const.KITE_NAME) is { Active: true };
}
