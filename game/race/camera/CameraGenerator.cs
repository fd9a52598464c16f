namespace App;

/// <summary>Puts the race camera at the start of the course.</summary>
public sealed class CameraGenerator : Component
{
    public async Task<FieldCamera> GenerateCamera()
    {
        var start = Object.Parent!.Child(Const.START_PARENT_NAME);
        var rig = await Assets.Load<Template>(Const.CAMERA_TEMPLATE_ADDRESS).AddTo(this);
        return rig.Instantiate(start.Child(Const.CAR_START_POSITION_NAME).Position, Quaternion.Identity, start).Get<FieldCamera>();
    }
}
