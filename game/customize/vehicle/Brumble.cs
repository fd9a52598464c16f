/*
 * Swaps the visible parts of a car. ChangeBrumble destroys what it hung last time, then builds the
 * new vehicle's templates under the fixed mounts. Each built part is recorded in parts, which is
 * how the next change finds it.
 */
namespace App;

/// <summary>What is seen of a car: fixed mounts, and the parts of the chosen vehicle that hang on them.</summary>
public sealed class Brumble : Component
{
    internal List<Wheel> wheels = [];
    internal Animator animator = null!;
    internal SceneObject body = null!, handle = null!;
    internal SceneObject rightFrontWheel = null!, leftFrontWheel = null!, rightBackWheel = null!, leftBackWheel = null!;
    internal List<SceneObject> wheelTrails = [];

    readonly List<SceneObject> parts = [];

    public IReadOnlyList<Wheel> Wheels => wheels;
    public Animator Animator => animator;

    public void ChangeBrumble(BrumbleCustomizeParts customizeParts)
    {
        ClearCustomizeParts();
        Hang(customizeParts.Body, body);
        Hang(customizeParts.Handle, handle);
        Hang(customizeParts.RightFrontWheel, rightFrontWheel);
        Hang(customizeParts.RightBackWheel, rightBackWheel);
        Hang(customizeParts.LeftFrontWheel, leftFrontWheel);
        Hang(customizeParts.LeftBackWheel, leftBackWheel);
        // Decorations share the body's mount, but are recorded one by one, so they go with the
        // other parts.
        foreach (var decoration in customizeParts.Decoration) Hang(decoration, body);
        foreach (var holder in wheelTrails)
        {
            // Trails are not recorded in parts, so ClearCustomizeParts leaves them; each holder is
            // emptied of all its children here instead.
            foreach (var old in holder.Children) old.Destroy();
            customizeParts.Trail.Instantiate(holder);
        }
    }

    public void ClearCustomizeParts()
    {
        foreach (var part in parts) part.Destroy();
        parts.Clear();
    }

    public static void SetParts(SceneObject part, SceneObject parent) => part.SetParent(parent, keepWorldPose: true);

    void Hang(Template part, SceneObject mount) => parts.Add(part.Instantiate(mount));
}
