using System.Text.Json.Serialization;

namespace Ostrana.Desktop.Windowing;

/// <summary>The window file's serializer, generated at build: it is read on the main thread before the window opens.</summary>
[JsonSerializable(typeof(WindowState))]
internal sealed partial class WindowStateJson : JsonSerializerContext;
