using Device;

namespace Corvaly;

/// <summary>Registers for push messages. What arrives is only noted in the log, never with its content.</summary>
public sealed class FirebaseMessagingService : Service<FirebaseMessagingService>
{
    bool isInitailized;

    public void Initialize()
    {
        if (isInitailized) return;
        Log.Info("Initialize");
        try
        {
            Outside.PushMessaging.TokenReceived += OnTokenReceived;
            Outside.PushMessaging.MessageReceived += OnMessageReceived;
        }
        catch (TypeInitializationException error)
        {
            Log.Warning(error.ToString());
        }
        isInitailized = true;
    }

    static void OnTokenReceived(string token) => Log.Info("Received a registration token");

    static void OnMessageReceived(string message) => Log.Info("OnMessageReceived");
}
