using System.Buffers;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Wallguard.Services.Sdk;

/// <summary>
/// The analytics service. It has no server: every custom event becomes one JSON line of
/// <see cref="EventFileName"/> in the data folder (nothing is kept when the game runs without one), so a
/// tester can read what the game reports. With collection switched off events are dropped, as the service would.
/// </summary>
public sealed class AnalyticsService
{
    private static readonly SessionLocal<AnalyticsService?> InstanceSlot = new();

    public const string EventFileName = "analytics.jsonl";
    public const float ConsentCheckSeconds = 0.5f;

    private static readonly IReadOnlyList<string> NoConsentsRequired = Array.Empty<string>();

    private readonly ArrayBufferWriter<byte> line = new(512);
    private readonly Utf8JsonWriter writer;

    internal AnalyticsService()
    {
        // Chinese log lines stay readable in the file; the lines are never embedded in a page.
        writer = new Utf8JsonWriter(line, new JsonWriterOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>The service once the online services have started; none before.</summary>
    public static AnalyticsService? Instance
    {
        get => InstanceSlot.Value;
        internal set => InstanceSlot.Value = value;
    }

    public bool IsCollectionEnabled { get; private set; } = true;

    /// <summary>Where the events go: <see cref="EventFileName"/> in the data folder, or none without a data folder.</summary>
    public static string? EventFilePath =>
        Application.PersistentDataPath.Length == 0 ? null : Path.Combine(Application.PersistentDataPath, EventFileName);

    /// <summary>
    /// The consents the law asks of this player before anything is collected. Events that never leave the
    /// machine need none, so the answer is empty; it fails when the device is offline when the service answers.
    /// </summary>
    public SdkOperation<IReadOnlyList<string>> CheckForRequiredConsents() => SdkOperation<IReadOnlyList<string>>.After(ConsentCheckSeconds, AnswerConsents);

    /// <summary>Switches collection on or off; the service takes it from the next frame on.</summary>
    public SdkOperation<bool> SetCollectionEnabled(bool enabled) => SdkOperation<bool>.After(0f, () => IsCollectionEnabled = enabled);

    /// <summary>
    /// Records a custom event as one line appended to the event file. Throws <see cref="IOException"/> or
    /// <see cref="UnauthorizedAccessException"/> when the file cannot be written; the event is then not recorded.
    /// </summary>
    public void RecordEvent(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        string? path = EventFilePath;
        if (!IsCollectionEnabled || path == null)
        {
            return;
        }

        line.ResetWrittenCount();
        writer.Reset(line);
        writer.WriteStartObject();
        writer.WriteString("event", eventName);
        writer.WriteStartObject("parameters");
        foreach (var parameter in parameters)
        {
            writer.WriteString(parameter.Key, parameter.Value);
        }

        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        line.Write("\n"u8);
        AnalyticsEventFile.Append(path, line.WrittenSpan);
    }

    private static IReadOnlyList<string> AnswerConsents()
    {
        if (Application.InternetReachability == NetworkReachability.NotReachable)
        {
            throw new ServicesException("the consent check cannot reach the analytics service: no network connection");
        }

        return NoConsentsRequired;
    }
}
