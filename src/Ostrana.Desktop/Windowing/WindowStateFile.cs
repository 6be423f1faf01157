using System.Text.Json;
using Ostrana.Engine.Storage;

namespace Ostrana.Desktop.Windowing;

/// <summary>
/// The window's state between runs, in a small file of its own in the data folder (not the
/// profile): losing it costs only the window's place, so a missing or broken file just means the default.
/// </summary>
public static class WindowStateFile
{
    public const string FILE_NAME = "window.json";

    /// <summary>Far more than the record needs; anything larger is not ours.</summary>
    private const int MAX_BYTES = 4096;

    public static WindowState? Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        try
        {
            // Only a small regular file is read: a device or a pipe put in its place would never end or never answer.
            return BoundedFile.ReadIfPresent(path, MAX_BYTES) is { } bytes ? JsonSerializer.Deserialize(bytes, WindowStateJson.Default.WindowState) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the state; returns why it could not be written, or null.</summary>
    public static string? Save(string path, WindowState state)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(state, WindowStateJson.Default.WindowState));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
