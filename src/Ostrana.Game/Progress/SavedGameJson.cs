using System.Text.Json.Serialization;

namespace Ostrana.Game.Progress;

/// <summary>
/// The kept game's serializer, generated at build: read by reflection, the file took 70-90 ms of the
/// start-up on a cold runtime.
/// </summary>
[JsonSourceGenerationOptions(MaxDepth = 8, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(SavedGame))]
internal sealed partial class SavedGameJson : JsonSerializerContext;
