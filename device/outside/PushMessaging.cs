namespace Device;

public interface IPushMessaging
{
    event Action<string> TokenReceived;
    event Action<string> MessageReceived;
}

/// <summary>No server pushes to a desktop; a test raises the events itself.</summary>
sealed class PushMessagingStandIn : IPushMessaging
{
    public event Action<string>? TokenReceived, MessageReceived;

    public void RaiseToken(string token) => TokenReceived?.Invoke(token);

    public void RaiseMessage(string message) => MessageReceived?.Invoke(message);
}
