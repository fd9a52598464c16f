/*
 * Ties each dialog type to the function that makes its template. Register calls Add for each pair,
 * which registers the function as an asset and returns a reference to it. The references then go
 * into the master, registered under the address that DefaultDialogLoader defines. Register
 * therefore has to run before anything loads that address.
 */
using App;
using Corvaly;
using Corvaly.Support;

namespace Content;

/// <summary>Every dialog that <see cref="DialogService"/> can open.</summary>
public static class DialogCatalog
{
    /// <summary>Above the scenes' 0, or a stage loaded behind an open dialog would take the back key from it.</summary>
    const int BackKeyPriority = 1;

    public static void Register()
    {
        // The functions are passed on without being called, so no template is made in this list.
        // The compiler does not check that a function builds the dialog named beside it, since
        // they all return a plain Template.
        DefaultDialogMaster.DialogReference[] dialogs =
        [
            Add<MessageDialog>(StockDialogs.Message),
            Add<ScrollableMessageDialog>(StockDialogs.ScrollableMessage),
            Add<SurpriseRewardDialog>(HomeOffers.Surprise),
            Add<GDPRDialog>(ConsentDialogs.Question),
            Add<PrivacySettingsDialog>(ConsentDialogs.Settings),
            Add<UserSettingsDialog>(SettingsDialogs.Settings),
            Add<LanguageDialog>(SettingsDialogs.Language),
            Add<LocaleDialog>(SettingsDialogs.Locale),
            Add<NetworkErrorDialog>(PromptDialogs.NetworkError),
            Add<SaveErrorDialog>(PromptDialogs.SaveError),
            Add<AppQuitDialog>(PromptDialogs.Quit),
            Add<AppUpdateDialog>(PromptDialogs.Update),
            Add<GFReviewDialog>(PromptDialogs.Review),
            Add<AgreementDialog>(PromptDialogs.Terms),
            Add<GameListDialog>(OutreachDialogs.GameList),
            Add<ShareDialog>(OutreachDialogs.Share),
            Add<SupportDialog>(OutreachDialogs.Support),
            Add<SelectListDialog>(OutreachDialogs.SupportTopics),
            Add<MailConfirmDialog>(OutreachDialogs.MailConfirm),
            Add<NewCustomizeDialog>(CustomizeDialogs.Garage),
            Add<AvatarDialog>(CustomizeDialogs.Accessories),
            Add<KiteSelectDialog>(CustomizeDialogs.Wings),
            Add<LogInBonus>(LoginBonusDialog.Template),
            Add<ChallengeRaceDialog>(ChallengeDialog.Template),
            Add<ChallengeStageRankingDialog>(RankingDialog.Template),
            Add<StageSelectDialog>(DebugDialogs.StageSelect),
            Add<StartFormationSelectDialog>(DebugDialogs.StartFormation),
            Add<NumberOfCPChangeDialog>(DebugDialogs.RivalCount),
            Add<NPCLevelChangeDialog>(DebugDialogs.RivalLevel),
        ];
        Assets.Register(DefaultDialogLoader.DefaultMasterAddress, () => new DefaultDialogMaster(
            new() { BackKeyPriority = BackKeyPriority, BackgroundColor = Palette.Ink with { A = 0.6f } }, dialogs));
    }

    /// <summary>
    /// Name and address both come from the type's short name: StageSelectDialog gets
    /// "Dialog/StageSelectDialog". Renaming a class thus changes its address, and two dialogs with
    /// the same class name in different namespaces would collide.
    /// </summary>
    static DefaultDialogMaster.DialogReference Add<T>(Func<Template> template) where T : Dialog
    {
        var reference = new DefaultDialogMaster.DialogReference(typeof(T).Name, $"Dialog/{typeof(T).Name}");
        Assets.Register(reference.AssetRef, template);
        return reference;
    }
}
