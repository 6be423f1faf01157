using System.Text.Json.Serialization;

namespace Ostrana.Game.Progress;

/// <summary>The history's serializer, generated at build, so reading it at start-up builds nothing by reflection.</summary>
[JsonSourceGenerationOptions(MaxDepth = 8)]
[JsonSerializable(typeof(PlayHistory))]
internal sealed partial class HistoryJson : JsonSerializerContext;
