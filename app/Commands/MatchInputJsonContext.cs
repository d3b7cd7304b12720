using System.Text.Json.Serialization;
using Vantor.Engine;
using Vantor.Share;

namespace App.Commands;

/// <summary>
/// The readers of a match input and a tactics-change list, made when the client is compiled, so that a
/// match command does not build them by reflection first; the record reader's settings (exact names, fields).
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, PropertyNameCaseInsensitive = false)]
[JsonSerializable(typeof(MatchData))]
[JsonSerializable(typeof(List<TacticsChange>))]
internal sealed partial class MatchInputJsonContext : JsonSerializerContext
{
}
