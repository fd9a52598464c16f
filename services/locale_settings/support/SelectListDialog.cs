/*
 * Fills a dialog with one cell for each support message and reports the chosen message on
 * OnSelectedCell. SupportDialog calls SetSupportMessages, subscribes and then shows the list;
 * closing it after a choice is left to that subscriber.
 */
namespace Corvaly.Support;

/// <summary>The list of the categories of support mail.</summary>
public sealed class SelectListDialog : Dialog
{
    internal SceneObject content = null!, header = null!, footer = null!;
    internal Template selectListCellTemplate = null!;

    readonly List<SelectListCell> cells = [];
    readonly Subject<SupportMessage> onSelectedCellSubject = new();

    public Observable<SupportMessage> OnSelectedCell => onSelectedCellSubject;

    public void SetSupportMessages(IEnumerable<SupportMessage> messages)
    {
        var language = ServiceLocator.Get<LanguageService>().GetLanguage();
        foreach (var message in messages)
        {
            var cell = selectListCellTemplate.Instantiate(content).Get<SelectListCell>();
            cell.SetSupportMessage(message, language);
            // Each handler captures its own message, so the stream carries the message itself and
            // no index has to be looked up.
            cell.Button.Clicked.Subscribe(_ => onSelectedCellSubject.OnNext(message)).AddTo(this);
            cells.Add(cell);
        }
        // The cells are instantiated into the content at run time, so the ends are put in place
        // afterwards. With four cells the header is at 0, the cells at 1 to 4 and the footer at 5.
        header.SiblingIndex = 0;
        footer.SiblingIndex = cells.Count + 1;
    }
}

public sealed class SelectListCell : Component
{
    internal Button button = null!;
    internal Text text = null!;

    public Button Button => button;
    public Text Text => text;
    public SupportMessage? SupportMessage { get; private set; }

    public void SetSupportMessage(SupportMessage message, LanguageType language) =>
        (SupportMessage, text.Value) = (message, message.GetCategoryName(language)?.Name ?? "");
}
