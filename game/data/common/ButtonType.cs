namespace App;

/// <summary>What a button of the HUD asks for, or what kind of prize a reward button holds.</summary>
public enum ButtonType
{
    Menu, Reload, Hint, Next, Retry, Pause, PauseRetry, BonusNext, Continue,
    Reward, CancelReward, ResultNext,
    PrizeItem, PrizeBrumble, PrizeDance, PrizeCharacter, KiteGaugeReward, BrumbleGaugeReward, ColorVariationPrizeItem,
    LogInBonus, Home, Challenge, GoToNextStage,
}

/// <summary>The sound of a button.</summary>
public enum BtnSEType { Open, Close, Tap }
