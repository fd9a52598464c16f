/*
 * Moves the preview from sample to sample as the dialog changes category. Each change runs
 * SwitchSample, which brings the camera's parent to the model, picks the figure's state chart,
 * opens or closes the wing and hands the model to the dialog. Two movements add up: the parent
 * travels between samples, while the camera shifts inside it between the default and the wing
 * pose. OnCreate must have filled SampleModels before the first switch.
 */
namespace App;

/// <summary>Takes the preview's camera to the sample of the category on screen, and lets that sample perform.</summary>
public sealed class SampleModelSwitcher : Component
{
    internal List<SampleModel> sampleModels = [];
    internal SceneObject sampleModelCameraParent = null!, sampleModelCamera = null!;

    /// <summary>In seconds.</summary>
    internal float moveDuration = 0.5f;
    internal GliderSample glider = null!;
    internal Vector3 defaultCameraLocalPos, defaultCameraLocalRotEuler, gliderCameraLocalPos, gliderCameraLocalRotEuler;
    internal Animator characterAnimator = null!;
    internal StateChart danceAnimatorController = null!, idleAnimatorController = null!;

    public IReadOnlyDictionary<CustomizeType, SceneObject> SampleModels { get; private set; } = null!;

    public void ObserveDialogTabSwitch(NewCustomizeDialog dialog)
    {
        dialog.OnTypeChangedAsObservable().Subscribe(type => SwitchSample(dialog, type, animate: true)).AddTo(dialog);
        dialog.Destroyed.Subscribe(_ => InitializeCamera());
    }

    public void SwitchSample(NewCustomizeDialog dialog, CustomizeType type, bool animate)
    {
        // A category without a sample leaves the camera, the figure and the dialog's model as they
        // were.
        if (!SampleModels.TryGetValue(type, out var model)) return;
        if (animate) sampleModelCameraParent.TweenPosition(model.Position, moveDuration).WithEase(Ease.OutCubic);
        else sampleModelCameraParent.Position = model.Position;

        var isDance = type == CustomizeType.Dance;
        characterAnimator.Controller = isDance ? danceAnimatorController : idleAnimatorController;
        // Fired after the controller is set, so that the dance chart receives the trigger.
        if (isDance) DancerObserver.PlayFirstDanceInUse(characterAnimator);
        MoveCameraTransform(type == CustomizeType.Glider);
        SetSampleModel(dialog, type);
    }

    /// <summary>
    /// Throws for a category without a sample; SwitchSample has checked this before it calls.
    /// </summary>
    public void SetSampleModel(NewCustomizeDialog dialog, CustomizeType type) => dialog.SetSampleModel(SampleModels[type]);

    public void MoveCameraTransform(bool isGlider)
    {
        if (isGlider) glider.Open();
        else glider.Close();
        var (position, euler) =
            isGlider ? (gliderCameraLocalPos, gliderCameraLocalRotEuler) : (defaultCameraLocalPos, defaultCameraLocalRotEuler);
        // This glide runs even when SwitchSample is told not to animate, which affects the
        // parent's move only.
        Tween.Sequence(sampleModelCamera)
            .Append(sampleModelCamera.TweenLocalPosition(position, moveDuration).WithEase(Ease.OutCubic))
            .Join(sampleModelCamera.TweenLocalEuler(euler, moveDuration).WithEase(Ease.OutCubic));
    }

    public void InitializeCamera()
    {
        if (sampleModelCameraParent.Exists()) sampleModelCameraParent.LocalPosition = Vector3.Zero;
    }

    /// <summary>
    /// Two entries of the same type would make this throw.
    /// </summary>
    protected override void OnCreate() => SampleModels = sampleModels.ToDictionary(sample => sample.Type, sample => sample.Model);

    public sealed record SampleModel(CustomizeType Type, SceneObject Model);
}
