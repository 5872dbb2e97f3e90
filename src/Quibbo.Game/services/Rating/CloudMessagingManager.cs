/*
 * Logs cloud messaging activity and counts messages, with one live instance per world. Handlers
 * are attached by SetupMessagingEvents, called directly or through CheckForNotificationPermission
 * when the stored flag is set, and OnDestroy detaches them.
 */
namespace Quibbo.Game.Services.Rating;

/// <summary>Listens to cloud messaging once notifications were set up: logs a token (never the token itself) and each message's sender.</summary>
public class CloudMessagingManager : Component
{
    private static CloudMessagingManager? _instance;

    public static CloudMessagingManager? instance => LiveInstance.InCurrentWorld(_instance);

    private bool _subscribed;

    public int MessagesReceived { get; private set; }

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            // Removes the whole game object, with any other components on it.
            Destroy(gameObject);
            return;
        }
        _instance = this;
    }

    protected override void OnDestroy()
    {
        // The events are static and would otherwise keep calling this component after its
        // destruction.
        if (_subscribed)
        {
            LocalMessaging.TokenReceived -= OnTokenReceived;
            LocalMessaging.MessageReceived -= OnMessageReceived;
        }
        // A duplicate being destroyed must leave the surviving instance registered.
        if (_instance == this) _instance = null;
    }

    public void CheckForNotificationPermission()
    {
        if (Constant_s.IsNotificationSended) SetupMessagingEvents();
    }

    public void SetupMessagingEvents()
    {
        // Subscribing twice would run each handler twice, so one message would raise the count by
        // 2.
        if (_subscribed) return;
        DebugQZ.Log("Cloud messaging: token and message handlers subscribed");
        LocalMessaging.TokenReceived += OnTokenReceived;
        LocalMessaging.MessageReceived += OnMessageReceived;
        _subscribed = true;
    }

    public void OnTokenReceived(object? sender, string token) => DebugQZ.Log("Cloud messaging: a registration token was received");

    public void OnMessageReceived(object? sender, string from)
    {
        MessagesReceived++;
        DebugQZ.Log("Received a new message from: " + from);
    }
}
