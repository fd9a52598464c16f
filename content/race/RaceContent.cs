/*
 * Registers the car and camera templates under their addresses and sets which physics layers
 * ignore each other, so it must run before a race asks for either.
 */
using App;

namespace Content;

/// <summary>Puts the cars and their camera at their addresses.</summary>
public static class RaceContent
{
    public static void Register()
    {
        Assets.Register(Const.PLAYER_TEMPLATE_ADDRESS, () => Cars.Player);
        Assets.Register(Const.AI_PLAYER_TEMPLATE_ADDRESS, () => Cars.Computer);
        Assets.Register(Const.CHALLENGE_MODE_PLAYER_TEMPLATE_ADDRESS, () => Cars.Player);
        Assets.Register(Const.CHALLENGE_MODE_AI_PLAYER_TEMPLATE_ADDRESS, () => Cars.ChallengeRival);
        Assets.Register(Const.CAMERA_TEMPLATE_ADDRESS, () => RaceCamera.Template);
        Physics.Separate(Layer.GHOST, Layer.CAR);
        // Wheels have a layer of their own, so separating the cars' layers alone would leave them
        // touching the shield scenery.
        foreach (var layer in (string[])[Layer.CAR, Layer.GHOST, Layer.WHEEL]) Physics.Separate(RaceCamera.ShieldLayer, layer);
    }
}
