using System.Runtime.CompilerServices;

namespace Corvaly;

/// <summary>Cancellable awaits of loads by address.</summary>
public static class AssetLoadTaskExtensions
{
    extension<T>(AssetHandle<T> handle) where T : class
    {
        /// <summary>The token is looked at when the load ends. The caller still owns the handle.</summary>
        public async Task<T> ToTask(CancellationToken ct = default)
        {
            var asset = await handle;
            ct.ThrowIfCancellationRequested();
            return asset;
        }

        public TaskAwaiter<T> GetAwaiter(CancellationToken ct) => handle.ToTask(ct).GetAwaiter();

        /// <summary>As <c>ToTask</c>, but a cancelled load gives its claim up, since nobody will receive the asset.</summary>
        public async Task<T> ReleasedIfCancelled(CancellationToken ct)
        {
            try
            {
                return await handle.ToTask(ct);
            }
            catch (OperationCanceledException)
            {
                handle.Dispose();
                throw;
            }
        }
    }
}
