/*
 * Runs push messaging for the services manager. StartMessaging creates the client, attaches both
 * handlers, then subscribes to the topic and asks for permission; StopMessaging detaches the
 * handlers. These run on the messaging service's thread, so a message is only logged, while a new
 * token is queued on ExecuteOnMainThread for attribution. The outcomes of the subscribe and
 * permission calls go through the same queue and are logged from there.
 */
using Haymaker.Platform.Logging;
using Haymaker.Platform.Services;

namespace Haymaker.Services;

public partial class ServicesManager
{
    private Messaging? _messaging;

    /// <summary>Called on the messaging service's thread: it only logs.</summary>
    public virtual void OnMessageReceived(object? sender, MessageReceivedEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        Log.Info("Received a new message");
        RemoteMessage message = e.Message;
        if (message.Notification is { } notification)
        {
            Log.Info("title: " + notification.Title);
            Log.Info("body: " + notification.Body);
            if (notification.ChannelId is { } channel)
            {
                Log.Info("android channel_id: " + channel);
            }
        }
        if (sender is string from && from.Length > 0)
        {
            Log.Info("from: " + from);
        }
        if (message.Link is { } link)
        {
            Log.Info("link: " + link);
        }
        if (message.Data.Count > 0)
        {
            Log.Info("data:");
            foreach ((string key, string value) in message.Data)
            {
                Log.Info(" " + key + ": " + value);
            }
        }
    }

    /// <summary>Called on the messaging service's thread. The token is a secret: it is never logged.</summary>
    public virtual void OnTokenReceived(object? sender, TokenReceivedEventArgs token)
    {
        ArgumentNullException.ThrowIfNull(token);
        Log.Info("Received Registration Token: ");
        // Read here so that the queued action captures just the string, not the event arguments.
        string value = token.Token;
        ExecuteOnMainThread.Enqueue(() => Attribution.SetPushToken(value));
    }

    private void StartMessaging()
    {
        _messaging = new Messaging();
        // Both handlers are attached before the topic and permission requests go out, so an event
        // raised during those calls finds a listener.
        _messaging.MessageReceived += OnMessageReceived;
        _messaging.TokenReceived += OnTokenReceived;
        Track(_messaging.Registration);
        // The tracked task is the continuation, which ends when the log call is queued, not when
        // it has run; the bool from LogTaskCompletion is discarded.
        Track(OnMainThread(_messaging.SubscribeAsync(topic), task => LogTaskCompletion(task, "SubscribeAsync")));
        Log.Info("Firebase Messaging Initialized");
        _messaging.TokenRegistrationOnInitEnabled = false;
        Track(OnMainThread(_messaging.RequestPermissionAsync(), task => LogTaskCompletion(task, "RequestPermissionAsync")));
    }

    private void StopMessaging()
    {
        if (_messaging is null)
        {
            return;
        }
        _messaging.MessageReceived -= OnMessageReceived;
        _messaging.TokenReceived -= OnTokenReceived;
    }

    /// <summary>Hands a finished outside call to the main thread; the returned task ends once it is queued.</summary>
    private Task OnMainThread(Task task, Action<Task> continuation) =>
        task.ContinueWith(done => ExecuteOnMainThread.Enqueue(() => continuation(done)), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    /// <summary>Logs how an outside call ended; true when it completed.</summary>
    private static bool LogTaskCompletion(Task task, string operation)
    {
        if (task.IsCanceled)
        {
            Log.Info(operation + " canceled.");
            return false;
        }
        if (task.IsFaulted)
        {
            Log.Info(operation + " encounted an error.");
            // Flatten unwraps nested aggregate exceptions, so each underlying error gets its own
            // line, with its code in front when it is a MessagingException.
            foreach (Exception inner in task.Exception!.Flatten().InnerExceptions)
            {
                string prefix = inner is MessagingException messaging ? "Error." + messaging.ErrorCode + ": " : string.Empty;
                Log.Info(prefix + inner.Message);
            }
            return false;
        }
        // IsCompleted is also true for canceled and faulted tasks, so this test means success only
        // because both were ruled out above.
        if (task.IsCompleted)
        {
            Log.Info(operation + " completed");
            return true;
        }
        return false;
    }
}
