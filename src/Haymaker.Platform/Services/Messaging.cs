using System.Security.Cryptography;

namespace Haymaker.Platform.Services;

/// <summary>
/// Cloud messaging: topic subscriptions, a registration token and incoming messages. The desktop back-end registers
/// a fresh token each run, on a thread of its own, and records subscriptions and the token's fingerprint (never the
/// token) in "messaging.jsonl". Handlers may be called on that thread.
/// </summary>
public sealed class Messaging
{
    private readonly Lock _gate = new();
    private EventHandler<TokenReceivedEventArgs>? _tokenReceived;
    private Task _registration = Task.CompletedTask;
    private bool _registered;

    public event EventHandler<MessageReceivedEventArgs>? MessageReceived;

    /// <summary>Adding the first handler starts the registration, unless <see cref="TokenRegistrationOnInitEnabled"/> is off.</summary>
    public event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            lock (_gate)
            {
                _tokenReceived += value;
                if (TokenRegistrationOnInitEnabled && !_registered)
                {
                    _registered = true;
                    _registration = Task.Factory.StartNew(Register, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
                }
            }
        }
        remove
        {
            lock (_gate)
            {
                _tokenReceived -= value;
            }
        }
    }

    public bool TokenRegistrationOnInitEnabled { get; set; } = true;

    /// <summary>The registration started by the first token handler (complete when none was).</summary>
    public Task Registration
    {
        get
        {
            lock (_gate)
            {
                return _registration;
            }
        }
    }

    /// <summary>Topic names are 1 to 900 of letters, digits and "-_.~%".</summary>
    public Task SubscribeAsync(string? topic) => Task.Factory.StartNew(() =>
    {
        if (string.IsNullOrEmpty(topic) || topic.Length > 900 || !topic.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.' or '~' or '%'))
        {
            throw new MessagingException(MessagingError.InvalidTopicName, $"\"{topic}\" is not a topic name");
        }
        ServiceJournals.Messaging.Write(new Dictionary<string, object?> { ["subscribe"] = topic });
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>The desktop shows notifications without asking.</summary>
    public Task RequestPermissionAsync()
    {
        ServiceJournals.Messaging.Write(new Dictionary<string, object?> { ["permission"] = "granted" });
        return Task.CompletedTask;
    }

    /// <summary>Hands a message to the handlers, on the calling thread, as the service's own thread would.</summary>
    public void Deliver(RemoteMessage message, string sender = "")
    {
        ArgumentNullException.ThrowIfNull(message);
        ServiceJournals.Messaging.Write(new Dictionary<string, object?> { ["message"] = message.MessageId, ["from"] = message.From });
        MessageReceived?.Invoke(sender, new MessageReceivedEventArgs(message));
    }

    private void Register()
    {
        string token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(48)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        ServiceJournals.Messaging.Write(new Dictionary<string, object?> { ["token"] = Attribution.Fingerprint(token) });
        EventHandler<TokenReceivedEventArgs>? handlers;
        lock (_gate)
        {
            handlers = _tokenReceived;
        }
        handlers?.Invoke(this, new TokenReceivedEventArgs(token));
    }
}
