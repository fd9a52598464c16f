namespace Corvaly;

/// <summary>Holds the user's stored answer, of kind <typeparamref name="T"/>, to a question that is asked once.</summary>
public interface IConsenter<T>
{
    /// <summary>The last confirmation ended without consent.</summary>
    bool Canceled { get; set; }

    /// <summary>The user still has to be asked.</summary>
    bool Needed();

    /// <summary>What is stored counts as consent.</summary>
    bool Truthy();

    void Consent();

    /// <summary>An answer is stored, whichever it is.</summary>
    bool Consented();
}

/// <summary>The flow that every consenter shares: ask once, store the answer, let others wait for it.</summary>
public static class ConsenterExtensions
{
    extension<T>(IConsenter<T> consenter)
    {
        public async Task ConfirmDefaultAsync(IConfirmer? confirmer)
        {
            if (confirmer is null) return;
            consenter.Canceled = false;
            if (!consenter.Needed()) return;
            if (await confirmer.ConfirmAsync()) consenter.Consent();
            else consenter.Canceled = true;
        }

        /// <summary>Waits, without a limit, while the answer is still to come.</summary>
        public async Task<bool> HasConsentedDefaultAsync()
        {
            if (!consenter.Needed()) return consenter.Truthy();
            if (!consenter.Canceled) await Wait.Until(() => consenter.Consented() || consenter.Canceled);
            return !consenter.Canceled && consenter.Truthy();
        }
    }
}
