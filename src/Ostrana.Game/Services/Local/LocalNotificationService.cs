/*
 * Keeps the channels and scheduled notifications in two lists and mirrors them to a JSON file. The
 * constructor loads the file once; after that the lists are the working copy, and each change
 * rewrites the whole file. Read and Write must agree on property names and the time format, since
 * a missing property makes Read discard both lists. With a null path both return at once and only
 * the lists remain.
 */
using System.Globalization;
using System.Text.Json;
using Ostrana.Engine.Storage;

namespace Ostrana.Game.Services.Local;

/// <summary>
/// The notification service on this machine: the scheduled set and the channels kept in a JSON file
/// (none: in memory only), read at start as the phone's service would still hold them. Nothing is
/// ever delivered from here; the file is what a desktop notifier would read. A file that cannot be
/// read starts an empty set, one that cannot be written keeps the set in memory.
/// </summary>
public sealed class LocalNotificationService : INotificationService
{
    public const string FILE_NAME = "notifications.json";

    // Far more than three reminders and a channel need; a larger file is not ours.
    private const long MAX_FILE_BYTES = 64 * 1024;

    private readonly string? _path;
    private readonly List<NotificationChannel> _channels = [];
    private readonly List<ScheduledNotification> _scheduled = [];
    /// <summary>
    /// Saved with the lists, so numbering carries on after a restart.
    /// </summary>
    private int _nextId = 1;

    public LocalNotificationService(string? path)
    {
        _path = path;
        Read();
    }

    /// <summary>
    /// This is the live list, not a copy: later calls change it, and cancelling while enumerating
    /// it breaks the enumeration.
    /// </summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    public IReadOnlyList<NotificationChannel> Channels => _channels;

    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        // Registering an id again replaces the earlier channel, so ids stay unique among
        // registered channels.
        _channels.RemoveAll(c => c.Id == channel.Id);
        _channels.Add(channel);
        Write();
    }

    public int Schedule(ScheduledNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        // The counter moves before Write, so the file already holds the next free id: if this call
        // returns 4, the file says 5.
        var id = _nextId++;
        _scheduled.Add(notification with { Id = id });
        Write();
        return id;
    }

    public void Cancel(int id)
    {
        // An unknown id changes nothing, so the file is not rewritten.
        if (_scheduled.RemoveAll(n => n.Id == id) > 0)
        {
            Write();
        }
    }

    public void CancelAll()
    {
        // Channels and the id counter stay, so new notifications do not reuse the ids cleared
        // here.
        _scheduled.Clear();
        Write();
    }

    private void Read()
    {
        if (_path is null)
        {
            return;
        }

        try
        {
            var info = new FileInfo(_path);
            // A file of exactly 65,536 bytes is still read; one byte more and it is ignored,
            // leaving the lists empty.
            if (!info.Exists || info.Length > MAX_FILE_BYTES)
            {
                return;
            }

            using var json = JsonDocument.Parse(File.ReadAllBytes(_path));
            var root = json.RootElement;
            // Ids start at 1 at the lowest: a stored 0 or -3 becomes 1.
            _nextId = Math.Max(1, root.GetProperty("nextId").GetInt32());
            foreach (var c in root.GetProperty("channels").EnumerateArray())
            {
                _channels.Add(new NotificationChannel(Text(c, "id"), Text(c, "name"), Text(c, "description"), c.GetProperty("importance").GetInt32()));
            }

            foreach (var n in root.GetProperty("scheduled").EnumerateArray())
            {
                // The "s" format has whole seconds and no zone, so the text is taken as local
                // time. A time saved at 9:30:15.750 comes back as 9:30:15.
                var fire = DateTime.ParseExact(Text(n, "fireTime"), "s", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal);
                _scheduled.Add(new ScheduledNotification(n.GetProperty("id").GetInt32(), Text(n, "channel"), Text(n, "title"), Text(n, "text"),
                    Text(n, "smallIcon"), Text(n, "largeIcon"), fire, Text(n, "intent")));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            // The failure may come halfway through, so entries already added are removed too; a
            // file is taken whole or not at all.
            _channels.Clear();
            _scheduled.Clear();
        }

        static string Text(JsonElement element, string name) => element.GetProperty(name).GetString() ?? string.Empty;
    }

    private void Write()
    {
        if (_path is null)
        {
            return;
        }

        try
        {
            using var buffer = new MemoryStream();
            // The inner using block must end before the buffer is copied, because disposing the
            // writer flushes its last bytes into the stream.
            using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                json.WriteNumber("nextId", _nextId);
                json.WriteStartArray("channels");
                foreach (var c in _channels)
                {
                    json.WriteStartObject();
                    json.WriteString("id", c.Id);
                    json.WriteString("name", c.Name);
                    json.WriteString("description", c.Description);
                    json.WriteNumber("importance", c.Importance);
                    json.WriteEndObject();
                }

                json.WriteEndArray();
                json.WriteStartArray("scheduled");
                foreach (var n in _scheduled)
                {
                    json.WriteStartObject();
                    json.WriteNumber("id", n.Id);
                    json.WriteString("channel", n.ChannelId);
                    json.WriteString("title", n.Title);
                    json.WriteString("text", n.Text);
                    json.WriteString("smallIcon", n.SmallIcon);
                    json.WriteString("largeIcon", n.LargeIcon);
                    json.WriteString("fireTime", n.FireTime.ToString("s", CultureInfo.InvariantCulture));
                    json.WriteString("intent", n.IntentData);
                    json.WriteEndObject();
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            // The JSON is complete in memory before the file is touched. If writing fails, the
            // lists stay as they are and the next change tries again with the full set.
            AtomicFile.WriteAllBytes(_path, buffer.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
