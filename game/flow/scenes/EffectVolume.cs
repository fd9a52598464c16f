using Corvaly;

namespace App;

/// <summary>Keeps the cars' sounds in step with the player's setting for sound effects.</summary>
static class EffectVolume
{
    /// <summary>Copies on a change only, so that a video may mute the cars in between.</summary>
    public static void ObserveSESettings(this SceneBase scene) => scene.Watch(ServiceLocator.Get<AudioSettingsService>().GetSEVolume)
        .Subscribe(volume => GameStatusManager.Instance().SEVolume = volume).AddTo(scene);
}
