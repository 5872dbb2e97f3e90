namespace Quibbo.Game.Services.Rating;

/// <summary>
/// The desktop's stand-in for the cloud-messaging service: there is no server, so a token and
/// messages arrive only when something on this machine raises them (a test, a developer).
/// </summary>
public static class LocalMessaging
{
    public static event Action<object?, string>? TokenReceived;
    public static event Action<object?, string>? MessageReceived;

    public static void RaiseToken(string token) => TokenReceived?.Invoke(null, token);

    /// <summary>A message from <paramref name="from"/>.</summary>
    public static void RaiseMessage(string from) => MessageReceived?.Invoke(null, from);
}
