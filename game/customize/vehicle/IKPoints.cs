namespace App;

/// <summary>The places on a car where its driver's hands and feet belong.</summary>
public sealed class IKPoints : Component
{
    internal SceneObject handle = null!, rightHand = null!, leftHand = null!, rightFoot = null!, leftFoot = null!, head = null!;

    public SceneObject Handle => handle;
    public SceneObject RightHand => rightHand;
    public SceneObject LeftHand => leftHand;
    public SceneObject RightFoot => rightFoot;
    public SceneObject LeftFoot => leftFoot;
    public SceneObject Head => head;
}
