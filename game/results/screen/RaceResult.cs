using Corvaly;
using Device;

namespace App;

/// <summary>The result screen, which serves every race of a game scene. It shows what it is told to, and decides nothing.</summary>
public sealed partial class RaceResult : Component
{
    internal ResultRank resultRank = null!;

    /// <summary>The same dimmer as that of <see cref="buttons"/>, which switch it off again.</summary>
    internal SceneObject filter = null!;
    internal RewardView rewardView = null!;
    internal List<KiteRewardButton> kiteRewardButtons = [];
    internal RaceResultButtons buttons = null!;

    /// <summary>For recording clean footage: no rank and no gauges.</summary>
    public bool IsAdMode { get; set; }

    /// <summary>The most prize cards that can be offered at once.</summary>
    public int PrizeSlotCount => buttons.prizeButtons.Count;

    /// <summary>The debug switch that suppresses every offer after a race.</summary>
    internal static bool IsSwitchedOff => Preferences.GetInt(Const.SHOW_RESULT_PREFS) > 0;

    public async Task ShowRank(int rank)
    {
        if (IsAdMode) return;
        resultRank.ChangeTexture(rank);
        await resultRank.FadeIn();
        resultRank.GraduallyShrink();
    }

    public Task HideRank() => resultRank.Hide();

    /// <summary>Ends when the player can decline; the cards stay.</summary>
    public async Task ShowPrizeReward(List<LotteryItemData> data, bool effort)
    {
        buttons.SetItemData(data);
        buttons.ResetPrizeButton();
        buttons.SwitchPrizeLabel(effort);
        buttons.ObserveOrignPrizeItemGot();
        await buttons.ShowPrizeRewardUI();
        await Wait.Seconds(GameStatusManager.Instance().NoThanksDelaySec, DestroyToken);
        await buttons.ShowNoThanksButton();
    }

    public List<PrizeItemButton> GetActivePrizeItemButtons() => buttons.ActivePrizeItemButtons;

    public Task HideResultButtons() => buttons.Hide();

    public Task ShowDoubleGaugeReward(List<LotteryItemData> kiteData, List<LotteryItemData> brumbleData)
    {
        buttons.SetKiteGaugeRewardData(kiteData);
        buttons.SetBrumbleGaugeRewardData(brumbleData);
        buttons.ResetKiteGaugeButton();
        buttons.ResetBrumbleGaugeButton();
        return buttons.ShowDoubleRewardUI();
    }

    public Task ShowKiteGaugeRewardOnly(List<LotteryItemData> data)
    {
        buttons.SetKiteGaugeRewardData(data);
        buttons.ResetKiteGaugeButton();
        return buttons.ShowKiteGaugeRewardUI();
    }

    public Task ShowBrumbleGaugeRewardOnly(List<LotteryItemData> data)
    {
        buttons.SetBrumbleGaugeRewardData(data);
        buttons.ResetBrumbleGaugeButton();
        return buttons.ShowBrumbleGaugeRewardUI();
    }

    public List<GaugeItemButton> GetActiveDoubleGaugeRewardButtons() =>
        [.. buttons.ActiveKiteItemButtons, .. buttons.ActiveBrumbleItemButtons];

    public List<GaugeItemButton> GetACtiveKiteGaugeRewardButtons() => buttons.ActiveKiteItemButtons;

    public List<GaugeItemButton> GetACtiveBrumbleGaugeRewardButtons() => buttons.ActiveBrumbleItemButtons;

    public void HideNecessaryDoubleGaugeRewardUI() => buttons.HideNecessaryRewardUI().Forget();

    public Task ShowRewardView(List<LotteryItemData> lotteryItemDatas)
    {
        foreach (var button in kiteRewardButtons) button.Unchecked();
        return rewardView.Show(lotteryItemDatas);
    }

    public List<KiteRewardButton> GetActiveKiteRewardButtons() => rewardView.ActiveKiteRewardButtons;

    public void HideRewardView() => rewardView.Hide().Forget();

    public void HideRewardViewAfterAd() => rewardView.HideAfterAd().Forget();

    /// <summary>
    /// Puts every part back at rest at once, hidden in its place: a hide that failed leaves no heading, button or dimmer
    /// for the next race or the home screen.
    /// </summary>
    public void Reset()
    {
        filter.Active = false;
        resultRank.HideAtOnce();
        buttons.Reset();
        SwitchGaugesOff();
    }

    protected override void OnCreate() =>
        (rewardGaugeParent, kiteRewardGauge, brumbleRewardGauge) = ServiceLocator.Get<GFRemoteConfigService>().GetShowSideRewardGauge()
            ? (sideGaugeMeterParent, sideKiteGauge, sideBrumbleGauge)
            : (gaugeMeterParent, kiteGauge, brumbleGauge);

    protected override void OnFirstFrame() => IsAdMode = IsSwitchedOff;
}
