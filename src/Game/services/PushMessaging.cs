namespace Ferrok.Solitaire;

/// <summary>
/// The push-messaging service's two events. The desktop has no push service, so nothing raises
/// them unless a developer tool calls the Raise methods; the game only logs them.
/// </summary>
public static class PushMessaging
{
    public static event Action<string>? TokenReceived;

    public static event Action<string>? MessageReceived;

    public static void RaiseTokenReceived(string token) => TokenReceived?.Invoke(token);

    public static void RaiseMessageReceived(string from) => MessageReceived?.Invoke(from);
}
